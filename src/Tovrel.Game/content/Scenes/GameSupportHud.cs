/*
 * Builds a column of five buttons on the left edge of the HUD. Call makes the four support buttons
 * and returns their count labels, which Build hands to SupportCountLabels; the wingmen's button is
 * made apart, with no count or pulse.
 */
using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>The call-in buttons on the HUD, down the left edge: one per support aircraft with its key, its name and the stock
/// held; a button throbs while its kind is held. Under them, the wingmen's fire button.</summary>
internal static class GameSupportHud
{
    private static readonly Vector2 Size = new(190f, 56f);

    public static void Build(SceneObject hud)
    {
        var labels = hud.AddComponent<SupportCountLabels>();
        // The manager is looked up at each click, so it need not exist when the HUD is built; with
        // no instance a click does nothing.
        labels.a10 = Call(hud, 0, "1  A10", () => A10_Manager.instance?.CheckAvailableA10(), b => b.a10 = true);
        labels.ah64 = Call(hud, 1, "2  AH64", () => AH64_Manager.instance?.CheckAvailableAH64(), b => b.ah64 = true);
        labels.f16 = Call(hud, 2, "3  F16", () => F16_Manager.instance?.CheckAvailableF16(), b => b.f16 = true);
        labels.mq9 = Call(hud, 3, "4  MQ9", () => MQ9_Manager.instance?.CheckAvailableMQ9(), b => b.mq9 = true);
        var wingmen = UiKit.HudButton(hud, "CallWingmen", "5  WINGMEN", () => FriendStoreManager.instance?.ActiveFriendsActivation(), Size);
        // Slot 4 of the column that Call lays out: 210 - 4 * 66 = -54.
        UiKit.Place((UiRect)wingmen.Transform, new Vector2(0f, 0.5f), new Vector2(20f + Size.X / 2f, 210f - 4 * (Size.Y + 10f)));
        wingmen.Transform.Find("Caption")!.SceneObject.GetComponent<TextLabel>()!.Alignment = TextAlignment.MiddleLeft;
        wingmen.Transform.Find("Caption")!.SceneObject.AddComponent<BindingHint>().pattern = "{Wingmen}  WINGMEN";
    }

    private static TextLabel Call(SceneObject hud, int index, string caption, Action onClick, Action<blink> kind)
    {
        var button = UiKit.HudButton(hud, "Call" + index, caption, onClick, Size);
        // Each slot is 66 down from the last, button height plus a gap of 10: indices 0 to 3 sit
        // at 210, 144, 78 and 12.
        UiKit.Place((UiRect)button.Transform, new Vector2(0f, 0.5f), new Vector2(20f + Size.X / 2f, 210f - index * (Size.Y + 10f)));
        var text = button.Transform.Find("Caption")!.SceneObject.GetComponent<TextLabel>()!;
        text.Alignment = TextAlignment.MiddleLeft;
        // Swaps the caption's first character for a binding token, so "1  A10" becomes "{Support1}
        // A10"; the key must stay one character long.
        text.SceneObject.AddComponent<BindingHint>().pattern = "{Support" + (index + 1) + "}" + caption[1..];
        var pulse = button.SceneObject.AddComponent<Pulse>();
        // Starts switched off, so the button is still until the pulse is enabled.
        pulse.Enabled = false;
        var flag = button.SceneObject.AddComponent<blink>();
        flag.animation = pulse;
        kind(flag);
        return UiKit.Label(button.SceneObject, "Count", "0", new Vector2(Size.X / 2f - 30f, 0f), new Vector2(40f, 30f), UiStyle.SmallSize, TextAlignment.MiddleRight, bold: true);
    }
}
