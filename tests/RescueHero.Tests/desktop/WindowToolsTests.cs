/*
 * Checks the message `WindowTools.Check` builds from a search path, using a temporary directory as
 * the machine's installed programs; the class fixture makes xunit construct `WindowSkipNotice`
 * once for the class.
 */
namespace RescueHero.Tests.Desktop;

public class WindowToolsTests : IClassFixture<WindowSkipNotice>
{
    [Theory]
    [InlineData(new string[0], "window tests need Xvfb and xwininfo (apt-get install xvfb x11-utils)")]
    [InlineData(new[] { "Xvfb", "xvfb-run", "xauth" }, "window tests need xwininfo (apt-get install x11-utils)")]
    [InlineData(new[] { "Xvfb", "xwininfo" }, null)]
    public void The_window_tests_name_what_they_run_and_where_it_comes_from(string[] installed, string? says)
    {
        var dir = Directory.CreateTempSubdirectory("rescuehero-path-").FullName;
        try
        {
            // Empty files are enough, because `Check` only asks whether a file of that name
            // exists.
            foreach (var program in installed) File.WriteAllText(Path.Combine(dir, program), "");
            var why = WindowTools.Check("/nonexistent" + Path.PathSeparator + dir);
            if (says is null) Assert.Null(why);
            else Assert.StartsWith(says, why);
        }
        finally { Directory.Delete(dir, recursive: true); }
    }
}
