using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace RescueHero.Tests.Desktop;

/// <summary>
/// Says once in the test run's output which window tests this machine skips and why (a skip's reason alone
/// is not shown by <c>dotnet test</c>). Made by xunit for a class that always runs; the runner shows it as
/// a diagnostic message (xunit.runner.json).
/// </summary>
public sealed class WindowSkipNotice
{
    public WindowSkipNotice(IMessageSink sink)
    {
        if (WindowTools.Missing is not { } why || WindowTools.InCi) return;
        var skipped = typeof(WindowSkipNotice).Assembly.GetTypes()
            .SelectMany(t => t.GetMethods().Where(OpensAWindow).Select(m => $"{t.Name}.{m.Name}"))
            .Order().ToList();
        sink.OnMessage(new DiagnosticMessage($"skipped {skipped.Count} window tests: {why}\n  " + string.Join("\n  ", skipped)));
    }

    private static bool OpensAWindow(MethodInfo m) =>
        m.GetCustomAttribute<WindowFactAttribute>() is not null || m.GetCustomAttribute<Render.WindowTheoryAttribute>() is not null;
}
