/*
 * Checks that changes made inside a batch reach the disk together or not at all. The tests change
 * a store in a batch, then open a second store on the same directory to see what was really saved.
 */
using RescueHero.Engine.Services;

namespace RescueHero.Engine.Tests.Services;

public sealed class PrefsBatchTests : IDisposable
{
    private readonly TempDir _dir = new();
    private readonly StringWriter _log = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void A_batch_writes_the_file_once_at_its_end()
    {
        var prefs = Prefs.InDirectory(_dir.Path, _log);
        var replaced = 0;
        // Counting the Replaced step counts finished file replacements, which the final content
        // alone could not tell apart.
        prefs.WriteProbe = step => { if (step == StoreFile.Step.Replaced) replaced++; };

        prefs.Batch(() =>
        {
            prefs.SetInt("Coins", 200);
            prefs.Batch(() => prefs.SetInt("Car1", 1));
            // The inner batch has already ended here, so this shows that only the outermost one
            // writes.
            Assert.Equal(0, replaced);
            Assert.False(File.Exists(prefs.FilePath));
        });

        Assert.Equal(1, replaced);
        var reread = Prefs.InDirectory(_dir.Path, _log);
        Assert.Equal((200, 1), (reread.GetInt("Coins"), reread.GetInt("Car1")));
    }

    [Fact]
    public void A_batch_that_throws_puts_the_store_back_and_writes_nothing()
    {
        var prefs = Prefs.InDirectory(_dir.Path, _log);
        // Saved before the batch, so 500 is the value both memory and file must return to.
        prefs.SetInt("Coins", 500);

        // The exception must also come out of Batch to the caller, not be swallowed by the
        // rollback.
        Assert.Throws<InvalidOperationException>(() => prefs.Batch(() =>
        {
            prefs.SetInt("Coins", 0);
            prefs.SetInt("Car1", 1);
            throw new InvalidOperationException();
        }));

        Assert.Equal((500, false), (prefs.GetInt("Coins"), prefs.HasKey("Car1")));
        var reread = Prefs.InDirectory(_dir.Path, _log);
        Assert.Equal((500, false), (reread.GetInt("Coins"), reread.HasKey("Car1")));
    }
}
