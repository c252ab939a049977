/*
 * Drives input fields through simulated taps, typing and key presses, then checks text, caret,
 * focus and events. Field builds a field of known place and size, so that screen positions can be
 * turned into caret positions by hand. Record collects the values of an event and has to be
 * attached before the input it should see.
 */
using static Bistro.Tests.Engine.UI.UIFixture;

namespace Bistro.Tests.Engine.UI;

public class InputFieldTests
{
    // The field spans (0, 0) to (400, 100); its text starts 24 units in. Headless characters at
    // size 40 are 20 units wide.
    static InputField Field(Transform? parent = null, float y = 0)
    {
        // Without a parent each call gets a new canvas, so a test with two fields has to pass a
        // shared one.
        var field = DefaultControls.CreateInputField(parent ?? NewCanvas().transform, "Name");
        field.rectTransform.Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(400, 100), new Vector2(0, y));
        return field;
    }

    /// <summary>
    /// The returned list is live: it goes on growing with each event after the call.
    /// </summary>
    static List<string> Record(UIEvent<string> e)
    {
        var seen = new List<string>();
        e.AddListener(seen.Add);
        return seen;
    }

    [Fact]
    public void A_tap_focuses_the_field_and_typing_fills_it()
    {
        using var host = new HeadlessHost();
        var field = Field();
        var changes = Record(field.onValueChanged);

        host.Tap(new Vector2(200, 50));
        host.Type("Bob");

        Assert.True(field.isFocused);
        Assert.Equal("Bob", field.text);
        // Each typed character raises its own change event with the whole text so far.
        Assert.Equal(["B", "Bo", "Bob"], changes);
        Assert.Equal(3, field.caretPosition);
        Assert.Equal("Bob", field.textComponent!.text);
        Assert.False(field.placeholder!.enabled);
    }

    // Upper-case letters are keys: Left, Right, Home, End, Backspace, Delete; lower-case ones are typed.
    [Theory]
    [InlineData("", "abcdef", 6)]
    [InlineData("B", "abcde", 5)]
    [InlineData("LLB", "abcef", 3)]
    [InlineData("HD", "bcdef", 0)]
    [InlineData("HB", "abcdef", 0)]
    [InlineData("ED", "abcdef", 6)]
    [InlineData("HRx", "axbcdef", 2)]
    [InlineData("LLLEz", "abcdefz", 7)]
    [InlineData("LLLLLLLLRR", "abcdef", 2)]
    public void Keys_edit_the_text_at_the_caret(string actions, string expected, int caret)
    {
        // The caret starts after the last letter, at 6. For "LLB" it moves to 4, then Backspace
        // removes the "d" before it, leaving "abcef" and caret 3. Moves stop at the ends: eight
        // Lefts reach 0, so two Rights give 2.
        using var host = new HeadlessHost();
        var field = Field();
        field.text = "abcdef";
        host.Tick();
        // Focuses without a tap, because a press would place the caret by its x position.
        field.ActivateInputField();
        foreach (char a in actions)
        {
            switch (a)
            {
                case 'L': host.PressKey(KeyCode.LeftArrow); break;
                case 'R': host.PressKey(KeyCode.RightArrow); break;
                case 'H': host.PressKey(KeyCode.Home); break;
                case 'E': host.PressKey(KeyCode.End); break;
                case 'B': host.PressKey(KeyCode.Backspace); break;
                case 'D': host.PressKey(KeyCode.Delete); break;
                default: host.Type(a.ToString()); break;
            }
        }

        Assert.Equal(expected, field.text);
        Assert.Equal(caret, field.caretPosition);
    }

    [Fact]
    public void The_character_limit_stops_typing_and_cuts_longer_texts()
    {
        using var host = new HeadlessHost();
        var field = Field();
        field.characterLimit = 5;
        var changes = Record(field.onValueChanged);
        host.Tap(new Vector2(200, 50));

        // The tab is dropped and "f" and "g" exceed the limit, so exactly five characters cause a
        // change event. The final newline does not enter the text either.
        host.Type("abc\tdefg\n");
        Assert.Equal("abcde", field.text);
        Assert.Equal(5, changes.Count);

        field.text = "123456789";
        Assert.Equal("12345", field.text);
    }

    [Fact]
    public void Return_submits_then_ends_the_edit()
    {
        using var host = new HeadlessHost();
        var field = Field();
        // Both events write into one list, which is what makes their order visible.
        var events = new List<string>();
        field.onSubmit.AddListener(t => events.Add("submit " + t));
        field.onEndEdit.AddListener(t => events.Add("end " + t));
        host.Tap(new Vector2(200, 50));
        host.Type("hi");

        host.PressKey(KeyCode.Return);
        // The field has lost the focus by now, so this typing must not reach it.
        host.Type("more");

        Assert.Equal(["submit hi", "end hi"], events);
        Assert.False(field.isFocused);
        Assert.Equal("hi", field.text);
    }

    [Fact]
    public void A_press_elsewhere_ends_the_edit_and_another_field_takes_the_focus()
    {
        using var host = new HeadlessHost();
        var canvas = NewCanvas().transform;
        var first = Field(canvas);
        // The second field spans y from 300 to 400, so the tap at 350 hits it, while the one at
        // (500, 900) hits neither field.
        var second = Field(canvas, y: 300);
        var ended = Record(first.onEndEdit);

        host.Tap(new Vector2(200, 50));
        host.Type("x");
        host.Tap(new Vector2(200, 350));
        Assert.False(first.isFocused);
        Assert.True(second.isFocused);

        host.Tap(new Vector2(500, 900));
        Assert.False(second.isFocused);
        // One entry shows that the edit ended once, with no repeat at the later press outside.
        Assert.Equal(["x"], ended);
    }

    /// <summary>
    /// The place is (x - 24) / 20, rounded and kept within the text: 69 gives 2.25 and so 2, 85
    /// gives 3.05 and so 3. At 10 the press is left of the text, and at 390 it is past the sixth
    /// letter.
    /// </summary>
    [Theory]
    [InlineData(10, 0)]
    [InlineData(69, 2)]
    [InlineData(85, 3)]
    [InlineData(390, 6)]
    public void A_press_puts_the_caret_at_the_nearest_place(float x, int caret)
    {
        using var host = new HeadlessHost();
        var field = Field();
        field.text = "abcdef";
        host.Tick();

        host.Tap(new Vector2(x, 50));

        Assert.Equal(caret, field.caretPosition);
    }

    [Fact]
    public void Text_longer_than_the_field_scrolls_to_keep_the_caret_in_view()
    {
        using var host = new HeadlessHost();
        var field = Field();
        host.Tap(new Vector2(200, 50));

        // Thirty characters are 600 units wide, far more than the 352 the text area shows, so the
        // caret would stand at 624 without scrolling.
        host.Type(new string('w', 30));
        var caret = field.textComponent!.transform.Find("Caret")!;
        // Stored now because Home moves the same caret object.
        var caretOnScreen = caret.position.X;
        host.PressKey(KeyCode.Home);

        // The text area spans 24 to 376 on the screen.
        Assert.InRange(caretOnScreen, 360, 377);
        Assert.Equal(24, caret.position.X, 1);
    }
}
