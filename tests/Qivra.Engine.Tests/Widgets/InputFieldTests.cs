/*
 * Drives input fields as a player would, with clicks, keys, typing and composed text, and checks
 * their text, caret, selection and events. The constructor gives each test a field at the same
 * place, and some tests add more through the same helper. Keys go to whichever field has the
 * focus, so a test clicks a field or types into it before it presses keys.
 */
namespace Qivra.Engine.Tests.Widgets;

public class InputFieldTests : WidgetTest
{
    private readonly InputField field;

    /// <summary>
    /// Done here because a field initialiser cannot call an instance method; the base class, and
    /// with it Root, is ready by now.
    /// </summary>
    public InputFieldTests() => field = Field(300);

    /// <summary>
    /// A line break inside the text becomes one space. The emoji takes two chars, so after "abc" it
    /// would exceed the limit of 4, and the "d" behind it is not let in either. In numbers, only a
    /// leading minus and the first point count, and a full-width digit becomes a plain one.
    /// </summary>
    [Theory]
    [InlineData(InputContentType.Standard, 0, "two\r\nlines\a\n", "two lines")]
    [InlineData(InputContentType.Standard, 4, "abc😀d", "abc")]
    [InlineData(InputContentType.IntegerNumber, 0, "-1a-2.５", "-125")]
    [InlineData(InputContentType.DecimalNumber, 0, "1.2.3x", "1.23")]
    [InlineData(InputContentType.Alphanumeric, 3, "a b-1c", "ab1")]
    public void A_field_takes_only_what_its_kind_and_limit_allow(InputContentType kind, int limit, string pasted, string expected)
    {
        (field.ContentType, field.CharacterLimit, Clipboard.Text) = (kind, limit, pasted);
        Click(field);

        Press(KeyCode.V, KeyModifiers.Control);

        // The second character of 0.5 as text is the decimal separator of the current culture,
        // which the field uses in place of the point.
        Assert.Equal(expected.Replace('.', $"{0.5}"[1]), field.Text);
    }

    [Fact]
    public void The_keys_move_select_cut_and_delete_whole_characters()
    {
        Type(field, "red fox 😀");
        Press(KeyCode.Backspace);
        Assert.Equal("red fox ", field.Text);

        // Selects "fox " with its space. Cutting leaves "red ", Delete at the start makes it "ed
        // ", and the paste goes in front.
        Press(KeyCode.Left, KeyModifiers.Control | KeyModifiers.Shift);
        Press(KeyCode.X, KeyModifiers.Control);
        Press(KeyCode.Home);
        Press(KeyCode.Delete);
        Press(KeyCode.V, KeyModifiers.Control);
        Assert.Equal("fox ed ", field.Text);
    }

    [Fact]
    public void The_mouse_places_the_caret_and_selects_also_in_a_scrolled_text()
    {
        Type(field, "first " + new string('m', 60) + " last");
        // The field spans x from 100 to 400 and y from 300 to 344, so this hits its right end. The
        // text is far wider and has scrolled along with the typing, so its end is what stands
        // there.
        ClickAt(new(399, 320));
        Assert.Equal(field.Text.Length, field.Caret);

        Press(KeyCode.Home);
        // After Home the start of the text is in view; the drag runs far past the right edge and
        // must take in the hidden part too.
        DragFrom(new(101, 320), new(5000, 0));
        Assert.Equal(field.Text, field.SelectedText);
    }

    [Fact]
    public void A_password_is_neither_shown_nor_copied()
    {
        (field.ContentType, Clipboard.Text) = (InputContentType.Password, "before");
        Type(field, "secret");
        Press(KeyCode.A, KeyModifiers.Control);
        Press(KeyCode.C, KeyModifiers.Control);

        Assert.Equal(["••••••"], VisibleTexts());
        Assert.Equal(("secret", "before"), (field.Text, Clipboard.Text));
    }

    [Fact]
    public void Composed_text_is_shown_but_counts_only_once_it_is_committed()
    {
        var submitted = new List<string>();
        field.onSubmit.AddListener(submitted.Add);
        Type(field, "a");
        DeviceInput.Post(new TextComposed("にほん"));
        // While text is being composed, Enter must not submit; the single entry expected at the
        // end proves it.
        Press(KeyCode.Enter);
        Assert.Equal(("a", "aにほん"), (field.Text, field.TextLabel!.Text));

        Type("日本");
        Press(KeyCode.Enter);
        Assert.Equal(["a日本"], submitted);
    }

    [Fact]
    public void A_listener_may_rewrite_the_text_while_the_player_types()
    {
        // At "123" the listener puts "9" in its place, and the 4 then lands behind it: "94", caret
        // 2. Shorter texts are assigned back unchanged, which would recurse without end if every
        // assignment raised the event.
        field.onValueChanged.AddListener(text => field.Text = text.Length > 2 ? "9" : text);

        Type(field, "1234");

        Assert.Equal(("94", 2), (field.Text, field.Caret));
    }

    [Fact]
    public void Tab_walks_the_fields_Enter_confirms_and_a_dialog_takes_the_keys_away()
    {
        // Stands between the other two and cannot be used, so Tab has to pass over it.
        Field(200).Interactable = false;
        var last = Field(100);
        var confirmed = 0;
        Put(Root, new Button { Shortcut = Shortcut.Enter }, At(600, 0, 50, 50)).onClick.AddListener(() => confirmed++);

        Type(field, "one");
        Press(KeyCode.Tab);
        Type("two");
        Press(KeyCode.Enter);
        Press(KeyCode.Tab, KeyModifiers.Shift);
        Assert.Equal(("one", "two", 1), (field.SelectedText, last.Text, confirmed));

        // Added last, the panel lies over everything before it. All of "one" is selected at this
        // point, so any key that still reached the field would replace it.
        Put(Root, new Panel());
        Type("lost");
        Press(KeyCode.Enter);
        Assert.Equal(("one", 1), (field.Text, confirmed));
    }

    // Before it is laid out, or in a box too narrow, a field of many lines has less room than its caret: its text breaks
    // as at a width of nothing, a character a line, and the keys go on working.
    [Fact]
    public void A_field_of_many_lines_narrower_than_its_caret_still_lays_out_its_text()
    {
        var narrow = Put(Root, new InputField { LineType = InputLineType.MultiLine }, At(100, 400, 1, 44));
        narrow.TextLabel = Put(narrow, new Label());
        narrow.Text = "雪合戦へのご招待。";
        DrawWidgets().Dispose();

        Click(narrow);
        Press(KeyCode.Home);
        Press(KeyCode.Down);
        // Each line holds one character, so Down from the start leads to the second character.
        Assert.Equal(1, narrow.Caret);
    }

    private InputField Field(float y)
    {
        var made = Put(Root, new InputField(), At(100, y, 300, 44));
        made.TextLabel = Put(made, new Label());
        made.Placeholder = Put(made, new Label { Text = "Name" });
        return made;
    }
}
