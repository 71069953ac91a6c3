using System.Numerics;
using Tovrel.Engine;

namespace Tovrel.Testing;

/// <summary>A canvas of panels full of buttons, labels and filled rings, with tweens running on them: the UI load of a busy menu and HUD.</summary>
public static class BusyUiScene
{
    private const int PerPanel = 10;

    /// <summary>Builds, in the current scene, a canvas of <paramref name="elements"/> UI elements and starts <paramref name="tweens"/> tweens that run for days.</summary>
    public static void Build(int elements, int tweens)
    {
        var canvas = new SceneObject("Canvas", null, new UiRect());
        canvas.AddComponent<Canvas>();
        var all = new List<UiRect>(elements);
        var groups = new List<UiGroup>();
        for (int p = 0; all.Count < elements; p++)
        {
            var panelRect = new UiRect
            {
                AnchoredPosition = new Vector2(-560 + (p % 6) * 224, 270 - (p / 6) * 140),
                SizeDelta = new Vector2(210, 130),
            };
            var panel = new SceneObject($"Panel {p}", canvas, panelRect);
            groups.Add(panel.AddComponent<UiGroup>());
            panel.AddComponent<Image>().Shape = ImageShape.RoundedRectangle;
            all.Add(panelRect);
            for (int i = 1; i < PerPanel && all.Count < elements; i++)
            {
                var rect = new UiRect { AnchoredPosition = new Vector2(-80 + (i % 3) * 80, 40 - (i / 3) * 30), SizeDelta = new Vector2(70, 26) };
                var o = new SceneObject($"Element {p}.{i}", panel, rect);
                switch (i % 3)
                {
                    case 0:
                        o.AddComponent<Image>();
                        o.AddComponent<Button>();
                        break;
                    case 1:
                        o.AddComponent<TextLabel>().Text = "Label";
                        break;
                    default:
                        var ring = o.AddComponent<Image>();
                        ring.Shape = ImageShape.Ring;
                        ring.Fill = ImageFill.Radial;
                        break;
                }
                all.Add(rect);
            }
        }
        for (int t = 0; t < tweens; t++)
        {
            var rect = all[t * 7 % all.Count];
            switch (t % 4)
            {
                case 0:
                    Tween.Alpha(groups[t % groups.Count], 0.5f, 1e6f).Ease(Ease.Linear);
                    break;
                case 1:
                    Tween.AnchoredPosition(rect, rect.AnchoredPosition + new Vector2(1000, 0), 1e6f);
                    break;
                case 2:
                    Tween.LocalScale(rect, new Vector3(1.5f), 1e6f).Ease(Ease.Kick);
                    break;
                default:
                    var image = rect.SceneObject.GetComponent<Image>();
                    if (image is null) Tween.Float(rect, () => 0f, _ => { }, 1f, 1e6f).RealTime();
                    else Tween.Float(image, () => image.FillAmount, f => image.FillAmount = f, 0f, 1e6f);
                    break;
            }
        }
    }

    /// <summary>Moves the mouse over the canvas along a path that crosses many elements, one step per call.</summary>
    public static void SweepMouse(ScriptedInput input, int step) =>
        input.MoveMouse(new Vector2(40 + step * 37 % 1200, 40 + step * 23 % 640));
}
