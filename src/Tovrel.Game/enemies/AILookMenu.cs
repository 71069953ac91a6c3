namespace Tovrel.Game;

/// <summary>A gunner of the menu backdrop: aims like an enemy gunner and fires whenever it is aligned, with no range and no pause
/// to heed. Its scene gives it tags of scenery only, so that the backdrop stays peaceful.</summary>
public sealed class AILookMenu : AILookBase
{
    protected override bool MayFire() => true;
}
