using System.Collections;

namespace Tovrel.Game;

/// <summary>Reveals the title objects one after another: the blast, the logo, the five parts of the title, "presents".</summary>
public sealed class Intro : Behaviour
{
    public SceneObject? _Logo;
    public SceneObject? _Title1;
    public SceneObject? _Title2;
    public SceneObject? _Title3;
    public SceneObject? _Title4;
    public SceneObject? _Title5;
    public SceneObject? _Presents;
    public SceneObject? _Blast;

    protected override void SetUp() => StartRoutine(Introdeuct());

    private IEnumerator Introdeuct()
    {
        yield return Wait.Seconds(3f);
        Show(_Blast);
        yield return Wait.Seconds(1f);
        Show(_Logo);
        foreach (var next in new[] { _Title1, _Title2, _Title3, _Title4, _Title5, _Presents })
        {
            yield return Wait.Seconds(0.5f);
            Show(next);
        }
    }

    // An object left unset is skipped; the waits stay, so the others keep their moments.
    private static void Show(SceneObject? o) => o?.SetActive(true);
}
