#:project ../../src/Plonkvale/Plonkvale.csproj
#:property PublishAot=false
// Prints each markup line given on stdin as the game lays it out for drawing: one JSON
// array per text, lines of runs (text, colour "#RRGGBBAA" or null, bold). Used by check.py.
using System.Text.Json;
using Plonkvale.Platform.Typography;

while (Console.ReadLine() is { } markup)
{
    var lines = RichText.Layout(markup.Replace("\\n", "\n")).Select(line => line.Select(run => new
    {
        text = run.Text,
        color = run.Color is { } c ? $"#{c.R:X2}{c.G:X2}{c.B:X2}{c.A:X2}" : null,
        bold = run.Bold,
    }));
    Console.WriteLine(JsonSerializer.Serialize(new { markup, lines }));
}
