namespace Tovrel.Game.Content;

/// <summary>The craft's skins: each a helicopter of its own shape and colours, with the same moving parts and weapon points.</summary>
public enum CraftSkin
{
    /// <summary>"Hornet": the standard attack helicopter in olive grey with amber stripes.</summary>
    Standard,

    /// <summary>"Kestrel": the light scout in burnt orange and charcoal, under a glass bubble, on tall skids.</summary>
    Scout,

    /// <summary>"Bison": the heavy gunship in navy and white, with two bubble canopies, drooping wings and wheels.</summary>
    Gunship,

    /// <summary>"Wraith": the faceted stealth design in black violet, its chines glowing cyan, with a shrouded tail fan.</summary>
    Stealth,
}
