namespace Tovrel.Game;

/// <summary>What the rolling counters share: the animator trigger of the leftmost digit that changes, and the digits written
/// together once the animation has hidden them.</summary>
internal static class RollingDigits
{
    public const string ClipName = "Current Clip Capacity";
    public const string TotalName = "Total Ammo";
    private static readonly string[] Triggers = ["Text0Change", "Text1Change", "Text2Change"];

    /// <summary>Sets the trigger of the leftmost label whose digit differs from <paramref name="toPrint"/>, resetting the others;
    /// with no digit changed, changes nothing. Empty labels first read "0".</summary>
    public static void ChooseTrigger(Animator? animator, TextLabel?[] labels, string toPrint)
    {
        foreach (var label in labels)
            if (label.Exists() && label.Text.Length == 0) label.Text = "0";
        for (int i = 0; i < labels.Length; i++)
        {
            var label = labels[i];
            if (!label.Exists() || i >= toPrint.Length || label.Text[0] == toPrint[i]) continue;
            if (!animator.Exists()) return;
            for (int k = 0; k < labels.Length; k++)
            {
                if (k == i) animator.SetTrigger(Triggers[k]);
                else animator.ResetTrigger(Triggers[k]);
            }
            return;
        }
    }

    /// <summary>Writes every digit of <paramref name="toPrint"/> into its label, the unchanged ones too.</summary>
    public static void Write(TextLabel?[] labels, string toPrint)
    {
        for (int i = 0; i < labels.Length && i < toPrint.Length; i++)
            if (labels[i].Exists()) labels[i]!.Text = Digits.Of(toPrint[i]);
    }

    /// <summary>The first object named <paramref name="name"/> below <paramref name="root"/>, depth first, hidden ones too.</summary>
    public static SceneObject? Descendant(Transform? root, string name)
    {
        if (root is null) return null;
        foreach (var child in root.Children)
        {
            if (child.SceneObject.Name == name) return child.SceneObject;
            if (Descendant(child, name) is { } found) return found;
        }
        return null;
    }

    /// <summary>The label named <paramref name="name"/> directly below <paramref name="parent"/>.</summary>
    public static TextLabel? Label(SceneObject? parent, string name) => parent?.Transform.Find(name)?.SceneObject.GetComponent<TextLabel>();
}
