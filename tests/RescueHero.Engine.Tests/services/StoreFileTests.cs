/*
 * Checks how StoreFile and Prefs replace a file on disk through a temporary one, and what stays
 * behind when the write stops halfway. The tests work in TempDir directories, which Dispose gives
 * up after the test. A probe throwing SimulatedKill at a chosen step imitates a process that dies
 * there, while an IOException from the writer callback imitates a write that fails but can still
 * clean up.
 */
using RescueHero.Engine.Services;

namespace RescueHero.Engine.Tests.Services;

public sealed class StoreFileTests : IDisposable
{
    private readonly TempDir _dir = new();
    private readonly TempDir _outside = new();
    private readonly StringWriter _log = new();

    public void Dispose()
    {
        _dir.Dispose();
        _outside.Dispose();
    }

    [Fact]
    public void A_link_planted_at_the_old_temporary_name_is_left_alone_and_its_target_unchanged()
    {
        var target = _outside.File("victim.txt");
        File.WriteAllText(target, "precious");
        var link = _dir.File(Prefs.FileName + ".tmp");
        // The link leads out of the store directory, so a save that opened this name and followed
        // it would overwrite victim.txt.
        File.CreateSymbolicLink(link, target);

        var prefs = Prefs.InDirectory(_dir.Path, _log);
        prefs.SetInt("Coins", 1800);
        prefs.SetInt("Coins", 3600);

        Assert.Equal("precious", File.ReadAllText(target));
        Assert.Equal(target, new FileInfo(link).LinkTarget);
        // A second Prefs reads from disk, which shows that the later save got through although the
        // name was taken.
        Assert.Equal(3600, Prefs.InDirectory(_dir.Path, _log).GetInt("Coins"));
        Assert.Equal(new FileInfo(link).LinkTarget, target);
    }

    [Theory]
    [InlineData(StoreFile.Step.TempCreated)]
    [InlineData(StoreFile.Step.TempFlushed)]
    public void A_write_killed_before_the_rename_leaves_the_old_file_and_the_directory_owner_clears_its_temporary_file(StoreFile.Step killedAt)
    {
        var path = _dir.File("store.json");
        File.WriteAllText(path, "old");

        // The probe's exception has to leave WriteAtomically with the temporary file still in
        // place, since a killed process could not delete it either.
        Assert.Throws<SimulatedKill>(() => StoreFile.WriteAtomically(path, s => s.Write("new"u8), step =>
        {
            if (step == killedAt) throw new SimulatedKill();
        }));

        Assert.Equal("old", File.ReadAllText(path));
        Assert.Single(Directory.GetFiles(_dir.Path, "store.json.*.tmp"));
        // Reading is not enough: another game on the directory may be writing it.
        StoreFile.Read(path, "test", _log, (_, _) => { });
        Assert.Single(Directory.GetFiles(_dir.Path, "store.json.*.tmp"));
        StoreFile.RemoveStaleTemps(_dir.Path);
        Assert.Empty(Directory.GetFiles(_dir.Path, "store.json.*.tmp"));
    }

    [Fact]
    public void A_write_that_fails_removes_its_temporary_file()
    {
        var path = _dir.File("store.json");

        Assert.Throws<IOException>(() => StoreFile.WriteAtomically(path, _ => throw new IOException("No space left on device")));

        Assert.Empty(Directory.GetFiles(_dir.Path));
    }
}

/// <summary>Thrown from a write probe: the process "dies" there, and nothing after it runs.</summary>
public sealed class SimulatedKill : Exception;
