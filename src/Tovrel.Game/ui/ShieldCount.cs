/*
 * Polls the shield and life managers once in SetUp and again on each Update, writing their current
 * counts to the two labels.
 */
namespace Tovrel.Game;

/// <summary>The HUD's counts of the shields and the extra lives held.</summary>
public sealed class ShieldCount : Behaviour
{
    public TextLabel? counter;
    public TextLabel? lifeCounter;
    public ShieldManager? shieldManager;
    public PlayerLifeManager? lifeManager;

    private readonly NumberText<int> shields = new();
    private readonly NumberText<int> lives = new();

    protected override void SetUp()
    {
        shieldManager = Scene.FindWithTag("Manager")?.GetComponent<ShieldManager>();
        lifeManager = Scene.FindFirst<PlayerLifeManager>();
        Show();
    }

    protected override void Update() => Show();

    /// <summary>
    /// Each count depends on its own manager, so a missing one leaves only that label untouched; a
    /// missing label is skipped inside Write.
    /// </summary>
    private void Show()
    {
        if (shieldManager.Exists()) shields.Write(counter, shieldManager!.shield);
        if (lifeManager.Exists()) lives.Write(lifeCounter, lifeManager!.lifes);
    }
}
