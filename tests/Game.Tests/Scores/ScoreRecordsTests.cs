namespace Quillot.Game.Tests.Scores;

/// <summary>The score list's reply grammar: records, their fields, and which records are the player's own.</summary>
public sealed class ScoreRecordsTests
{
    private const string One = "1500##Ann##3##4##dev-1##IN##India##01/03/2025 10:00:00";
    private const string Two = "900##Bo##5##2##dev-2##FR##France##01/03/2025 11:00:00";

    // The reply, then its records with their field counts.
    public static TheoryData<string, string[], int[]> Replies => new()
    {
        { One, [One], [8] },
        { One + "######" + Two, [One, Two], [8, 8] },
        { One + "######" + Two + "###", [One, Two], [8, 8] },
        { One + "###", [One], [8] },
        // A comma inside a field splits its record into two pieces too short to be records.
        { "1500##Ann, Bo##3##4##dev-1##IN##India##d", ["1500##Ann", " Bo##3##4##dev-1##IN##India##d"], [2, 7] },
        // "###" goes before the fields are split, so an empty field ("####") in the middle does not
        // survive: it and its neighbours merge, and the record comes out two fields short.
        { "1500####3##4##dev-1##IN##India##d", ["1500#3##4##dev-1##IN##India##d"], [6] },
        { "1500##Ann##3##4##dev-1##IN##India##", ["1500##Ann##3##4##dev-1##IN##India##"], [8] },
    };

    [Theory]
    [MemberData(nameof(Replies))]
    public void A_reply_decodes_into_records_in_its_order(string reply, string[] records, int[] fieldCounts)
    {
        var decoded = ScoreRecords.Decode(reply);
        Assert.Equal(records, decoded);
        Assert.Equal(fieldCounts, decoded.Select(r => ScoreRecords.Fields(r).Length));
    }

    [Fact]
    public void The_fields_of_a_record_come_left_to_right_with_empty_ones_kept()
    {
        Assert.Equal(["1500", "", "3", "4", "dev-1", "IN", "India", "d"], ScoreRecords.Fields("1500####3##4##dev-1##IN##India##d"));
    }

    [Theory]
    [InlineData("NA", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    [InlineData("na", true)]
    [InlineData(One, true)]
    public void NA_and_an_empty_reply_are_no_list(string? reply, bool isList)
    {
        Assert.Equal(isList, ScoreRecords.IsList(reply));
    }

    [Theory]
    [InlineData(One, "dev-1", true)]
    [InlineData(One, "dev-", false)] // a part of the id field
    [InlineData(One, "ev-1", false)]
    [InlineData(One, "1500", false)] // first field: no separator before it
    [InlineData(One, "01/03/2025 10:00:00", false)] // last field: none after it
    [InlineData(One, "Ann##3", true)] // the test is on the text, so two whole fields match as well
    [InlineData(One, "", false)] // no id marks nothing as own
    public void A_record_is_the_players_own_when_the_id_stands_as_a_whole_field(string record, string id, bool own)
    {
        Assert.Equal(own, ScoreRecords.IsOwn(record, id));
    }
}
