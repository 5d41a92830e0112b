/*
 * Gives a test its own uniquely named directory and deletes it with its contents on Dispose.
 */
namespace RescueHero.Engine.Tests.Services;

/// <summary>A fresh directory per test, removed afterwards.</summary>
public sealed class TempDir : IDisposable
{
    public TempDir() => Path = Directory.CreateTempSubdirectory("rescuehero-test-").FullName;

    public string Path { get; }

    /// <summary>
    /// Qualified because the Path property hides the class of that name.
    /// </summary>
    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        // An IOException during clean-up must not fail a test that has passed.
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
