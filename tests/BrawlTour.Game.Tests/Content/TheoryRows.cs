/*
 * Copies strings, in order and with duplicates kept, into one-column theory data for xUnit.
 */
namespace BrawlTour.Game.Tests.Content;

internal static class TheoryRows
{
    public static TheoryData<string> ToData(this IEnumerable<string> rows)
    {
        var data = new TheoryData<string>();
        foreach (var row in rows) data.Add(row);
        return data;
    }
}
