/*
 * Checks that text is shortened only between whole characters, never inside a surrogate pair or
 * between a letter and its combining accent. The first tests call TextElements.Cut directly. The
 * others type into a focused InputField with a limit, or set its Value, and read back what it
 * kept. Lengths and limits count UTF-16 units.
 */
namespace Engine.Tests.UI;

/// <summary>Text cut at whole characters, in the helper and in a text box with a character limit.</summary>
[Collection(AllocationMeasuring.Name)]
public class TextElementsTests : EngineFixture
{
    private const string Burger = "\uD83C\uDF54"; // one character of two UTF-16 units
    private const string Accented = "e\u0301";    // a letter and the accent that joins it

    /// <summary>
    /// "ab" and the burger take four units, so a length of 3 would split the pair and only "ab" is
    /// kept. In the accent rows a length of 2 falls between the letter and its accent, so both go.
    /// </summary>
    [Theory]
    [InlineData("abc", 5, "abc")]
    [InlineData("abcdef", 3, "abc")]
    [InlineData("ab" + Burger, 3, "ab")]
    [InlineData("ab" + Burger, 4, "ab" + Burger)]
    [InlineData("a" + Accented + "b", 2, "a")]
    [InlineData("a" + Accented + "b", 3, "a" + Accented)]
    [InlineData("abc", 0, "")]
    public void Cutting_keeps_the_longest_start_of_whole_characters_within_the_length(string text, int length, string kept) =>
        Assert.Equal(kept, TextElements.Cut(text, length));

    [Fact]
    public void Cutting_a_text_of_ten_million_characters_looks_only_at_its_start()
    {
        var text = new string('x', 10_000_000);
        string kept = null!;
        // Only the kept start is made: no copy, index or list of the whole text's characters.
        long allocated = HeadlessHost.AllocatedBy(() => kept = TextElements.Cut(text, 26));
        Assert.Equal(new string('x', 26), kept);
        // A copy of the text would take about 20 MB, while the kept string needs 52 bytes for its
        // characters plus a header.
        Assert.InRange(allocated, 0, 1024);
    }

    /// <summary>
    /// Typed text goes to the focused field, so the field takes focus before a test types.
    /// </summary>
    private InputField Field(int limit)
    {
        var field = new GameObject("Field").AddComponent<InputField>();
        field.CharacterLimit = limit;
        field.Focus();
        return field;
    }

    /// <summary>
    /// The field takes typed characters when the frame runs, so Value is read only after it.
    /// </summary>
    private void Type(string text)
    {
        Host.Type(text);
        Host.Frame();
    }

    [Fact]
    public void A_character_of_two_units_that_does_not_fit_is_refused_whole()
    {
        var field = Field(limit: 26);
        Type(new string('a', 25));
        Type(Burger);
        Assert.Equal(new string('a', 25), field.Value);

        // 25 + 2 units would pass 26, so the burger was refused, but the one free unit still takes
        // a letter.
        Type("b");
        Assert.Equal(new string('a', 25) + "b", field.Value);
    }

    [Fact]
    public void A_character_of_two_units_that_fits_is_taken_whole()
    {
        var field = Field(limit: 26);
        Type(new string('a', 24) + Burger + "c");
        Assert.Equal(new string('a', 24) + Burger, field.Value);
        Assert.Equal(26, field.Value.Length);
    }

    [Fact]
    public void An_accent_that_would_join_the_last_letter_past_the_limit_leaves_the_letter_as_it_is()
    {
        var field = Field(limit: 3);
        Type("abe");
        // Joining first and cutting afterwards would drop the whole accented letter and leave
        // "ab". The letter already typed must stay.
        Type("\u0301");
        Assert.Equal("abe", field.Value);
    }

    [Fact]
    public void A_text_set_past_the_limit_is_cut_at_whole_characters()
    {
        var field = Field(limit: 4);
        // 3 + 2 units pass the limit of 4, so the burger goes. Below, 2 + 2 fit exactly and only
        // the "d" is cut.
        field.Value = "abc" + Burger;
        Assert.Equal("abc", field.Value);
        field.Value = "ab" + Burger + "d";
        Assert.Equal("ab" + Burger, field.Value);
    }
}
