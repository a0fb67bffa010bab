/*
 * Drives a text field with simulated keys, typing, pasting and clicks, and checks its text and
 * events. The constructor creates the field, records its change and end-of-edit events in two
 * lists, and clicks it, so each test starts with the field focused and empty.
 */
using Engine.Input;
using Engine.Testing;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class InputFieldTests : UiTest
{
    private readonly InputField field;
    private readonly List<string> changes = new();
    private readonly List<string> ended = new();

    public InputFieldTests()
    {
        field = Root.Child("Input_Name").Size(600, 90).InputField("Nickname").Get<InputField>();
        field.OnValueChanged.AddListener(changes.Add);
        field.OnEndEdit.AddListener(ended.Add);
        // The field needs a frame to be laid out before the click can find it.
        Frames(1);
        Headless.ClickAt(field.RectTransform);
    }

    [Fact]
    public void TypedUnicodeLandsAtTheCaretAndShowsLiterally()
    {
        Headless.Type("김<b>");
        // Two steps left from the end of the four characters put the caret between "<" and "b".
        Headless.Key(Key.Left);
        Headless.Key(Key.Left);
        Headless.Type("ひ");

        Assert.Equal("김<ひb>", field.Text);
        Assert.Equal("김<ひb>", field.TextComponent!.Text);
        Assert.True(field.TextComponent.Literal);
        Assert.False(field.Placeholder!.Enabled);
        Assert.NotEmpty(CommandsLabelled("김<ひb>"));
    }

    [Fact]
    public void CharacterLimitNeverSplitsASurrogatePairAndBackspaceRemovesIt()
    {
        field.CharacterLimit = 4;
        // The limit counts UTF-16 units: "ab" and one emoji use up all four, so the second emoji
        // is left out whole.
        Headless.Type("ab😀😀");

        Assert.Equal("ab😀", field.Text);
        Headless.Key(Key.Backspace);
        Assert.Equal("ab", field.Text);

        // Text set from code is cut to the limit too.
        field.Text = "abcdef";
        Assert.Equal("abcd", field.Text);
    }

    [Fact]
    public void PasteAndContentTypesFilterCharacters()
    {
        field.ContentType = ContentType.IntegerNumber;
        Clipboard.Text = "-12a3.5";
        Headless.Key(Key.Paste);
        // The leading minus is kept, while the letter and the point are dropped.
        Assert.Equal("-1235", field.Text);

        field.Text = "";
        field.ContentType = ContentType.Standard;
        Headless.Type("x\ny\t");
        Assert.Equal("xy", field.Text);
    }

    [Fact]
    public void EnterOrAPressElsewhereEndsTheEditOnceAndReadOnlyFieldsTakeNoText()
    {
        Headless.Type("hi");
        Headless.Key(Key.Enter);
        // Enter has ended the edit, so this character must reach neither the text nor the change
        // list.
        Headless.Type("!");
        Assert.Equal(["hi"], ended);
        Assert.Equal("hi", field.Text);
        Assert.Equal(["h", "hi"], changes);

        Headless.ClickAt(field.RectTransform);
        Assert.True(field.IsFocused);
        Headless.Click(Screen(0, 800));
        Assert.False(field.IsFocused);
        // The second edit changed nothing, yet its end is reported as well.
        Assert.Equal(["hi", "hi"], ended);

        field.ReadOnly = true;
        Headless.ClickAt(field.RectTransform);
        Headless.Type("x");
        Assert.Equal("hi", field.Text);
    }
}
