using System.Text.Json;
using Rumblo.Platform.Analytics;

namespace Rumblo.Testing;

/// <summary>Reads what the app has recorded in its analytics file, over all runs on the data folder.</summary>
public static class AnalyticsLines
{
    /// <param name="Parameters">In their order, with numbers as text.</param>
    public sealed record Line(string Name, IReadOnlyList<(string Name, string Value)> Parameters)
    {
        public string this[string parameter] => Parameters.Single(each => each.Name == parameter).Value;

        /// <summary>Such as "category_click category_name=Animal". The user type, which every event has, is left out.</summary>
        public override string ToString() =>
            string.Join(' ', Parameters.Skip(1).Select(each => $"{each.Name}={each.Value}").Prepend(Name));
    }

    extension(TestApp app)
    {
        /// <summary>The events with any of these names, or all of them, oldest first.</summary>
        public List<Line> Events(params string[] names) =>
            app.PathOf(FileAnalytics.FileName) is var path && File.Exists(path)
                ? [.. File.ReadLines(path).Select(Parse).Where(line => names.Length == 0 || names.Contains(line.Name))]
                : [];

        /// <summary>The same, each as <see cref="Line.ToString"/> writes it.</summary>
        public List<string> EventTexts(params string[] names) => app.Events(names).ConvertAll(line => line.ToString());
    }

    private static Line Parse(string text)
    {
        var line = JsonElement.Parse(text);
        return new(
            line.GetProperty("event").ToString(),
            [.. line.GetProperty("parameters").EnumerateObject().Select(each => (each.Name, each.Value.ToString()))]
        );
    }
}
