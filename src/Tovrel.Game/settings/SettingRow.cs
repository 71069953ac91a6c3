namespace Tovrel.Game;

/// <summary>One row of a settings page: its value's text, kept up to date, and the step its "-" and "+" buttons take.</summary>
public sealed class SettingRow : Behaviour
{
    public TextLabel? valueText;
    public Func<string> read = () => "";
    public Action<int> step = _ => { };

    /// <summary>Moves the setting one step down (-1) or up (+1) and shows the new value at once.</summary>
    public void Step(int direction)
    {
        step(direction);
        SettingsCounters.ValuesChanged++;
        Show();
    }

    protected override void OnEnable() => Show();

    protected override void Update() => Show();

    private void Show()
    {
        if (!valueText.Exists()) return;
        var text = read();
        if (valueText.Text != text) valueText.Text = text;
    }
}
