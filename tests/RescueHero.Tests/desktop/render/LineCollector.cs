namespace RescueHero.Tests.Desktop.Render;

/// <summary>Collects the lines written to it: a world's error log, which a picture test expects to stay empty.</summary>
internal sealed class LineCollector(List<string> lines) : TextWriter
{
    public override System.Text.Encoding Encoding => System.Text.Encoding.UTF8;
    public override void WriteLine(string? value) => lines.Add(value ?? "");
}
