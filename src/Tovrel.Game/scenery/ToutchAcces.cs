namespace Tovrel.Game;

/// <summary>Holds the craft's controller for touch set-ups; it does nothing by itself.</summary>
public sealed class ToutchAcces : Behaviour
{
    public CraftController? craftController;
}
