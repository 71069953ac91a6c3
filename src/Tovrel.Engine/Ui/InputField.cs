namespace Tovrel.Engine;

/// <summary>A control that edits a line of text, shown in its <see cref="Label"/>: a click or submit starts editing, Enter or a press elsewhere ends it.</summary>
public sealed class InputField : Selectable
{
    private string text = "";
    private int characterLimit;
    private TextLabel? label;

    /// <summary>The text; it is cut to <see cref="CharacterLimit"/>.</summary>
    public string Text
    {
        get => text;
        set
        {
            text = Limit(value ?? "");
            Show();
        }
    }

    /// <summary>The most characters the text may hold; 0 for no limit.</summary>
    public int CharacterLimit
    {
        get => characterLimit;
        set
        {
            characterLimit = Math.Max(0, value);
            Text = text;
        }
    }

    /// <summary>The label that shows the text; by default the first text label on this object or below it.</summary>
    public TextLabel? Label
    {
        get => label;
        set
        {
            if (label is not null) label.ShowsCaret = false;
            label = value;
            Show();
        }
    }

    /// <summary>True while the player edits the text.</summary>
    public bool IsFocused => Ui.Editing == this;

    /// <summary>Starts editing: typed characters go into the text.</summary>
    public void BeginEditing()
    {
        if (!IsInteractable) return;
        Ui.Editing?.EndEditing();
        Ui.Editing = this;
        Select();
        Show();
    }

    /// <summary>Stops editing.</summary>
    public void EndEditing()
    {
        if (Ui.Editing != this) return;
        Ui.Editing = null;
        Show();
    }

    internal override void PointerClick() => BeginEditing();

    internal override void Submit() => BeginEditing();

    /// <summary>Takes this frame's typing: Backspace removes the last character, Enter ends editing.</summary>
    internal void Type(InputModule input)
    {
        var edited = text;
        foreach (var key in input.KeyPressesThisFrame)
            if (key == Key.Backspace && edited.Length > 0) edited = edited[..^1];
        foreach (var c in input.InputString)
            if (!char.IsControl(c)) edited += c;
        if (edited != text) Text = edited;
        if (input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.KeypadEnter)) EndEditing();
    }

    /// <inheritdoc />
    protected override void SetUp()
    {
        base.SetUp();
        label ??= SceneObject.GetComponentInChildren<TextLabel>(includeInactive: true);
        Show();
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        EndEditing();
        base.OnDisable();
    }

    private string Limit(string value) => characterLimit > 0 && value.Length > characterLimit ? value[..characterLimit] : value;

    private void Show()
    {
        if (label is null) return;
        label.Text = text;
        label.ShowsCaret = IsFocused;
    }
}
