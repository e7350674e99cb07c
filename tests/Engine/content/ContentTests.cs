/*
 * Parses broken JSON tables and checks that the error starts with the file's path and names the
 * faulty field or line.
 */
namespace Quillamander.Engine.Tests;

public sealed class ContentTests
{
    [Theory]
    [InlineData("""{ "rows": [{ "cost": 1 }, { "cost": 0 }] }""", "rows[1].cost must be above 0")]
    [InlineData("""{ "rows": [{ "cost": "free" }] }""", "rows[0].cost")]
    [InlineData("""{ "rows": [{ "cots": 1 }] }""", "cots")]
    [InlineData("""{ "rows": [{ "cost": 1, "tint": "red" }] }""", "rows[0].tint")]
    [InlineData("""{ "rows": [""", "line 1")]
    public void ABadFileNamesItselfAndTheField(string json, string field)
    {
        var error = Assert.Throws<ContentException>(() => Content.ParseJson<Table>("data/table.json", json));

        Assert.StartsWith("content/data/table.json: ", error.Message);
        Assert.Contains(field, error.Message);
    }

    sealed record Row(int Cost, Color Tint);

    sealed record Table(Row[] Rows) : IChecked
    {
        /// <summary>
        /// The path in the message grows with the nesting: "rows", the index of the row and "cost"
        /// make rows[1].cost for the second row.
        /// </summary>
        public void Check(ContentCheck check) => check.Each(Rows, "rows", (row, at) => at.That(row.Cost > 0, "cost", "must be above 0"));
    }
}
