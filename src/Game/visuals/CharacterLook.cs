using Sidestrike.Platform;

namespace Sidestrike.Game.Visuals;

/// <summary>Everything that makes one character type look like itself: colours, clothes, hat, face, weapon and size.</summary>
public sealed record CharacterLook(string Name)
{
    public Color Skin { get; init; } = Color.FromHex("#F3C39C");
    public Color Hair { get; init; } = Color.FromHex("#3A2820");
    public HairStyle HairStyle { get; init; } = HairStyle.Short;

    public Color Top { get; init; } = Color.FromHex("#9AA0A8");
    public TopStyle TopStyle { get; init; } = TopStyle.Plain;
    /// <summary>First trim colour of the top (collar, stripes, vest, panel).</summary>
    public Color TopDetail { get; init; } = Color.White;
    /// <summary>Second trim colour of the top (pockets, piping, lining).</summary>
    public Color TopDetail2 { get; init; } = Color.White;
    public Color Sleeves { get; init; } = Color.FromHex("#9AA0A8");
    /// <summary>Sleeves reach the wrists; otherwise forearms show skin.</summary>
    public bool LongSleeves { get; init; }
    /// <summary>Fists: gloves or wraps; null shows skin.</summary>
    public Color? Hands { get; init; }
    public Color? Belt { get; init; }

    public Color Pants { get; init; } = Color.FromHex("#3D4A78");
    public Color Shoes { get; init; } = Color.FromHex("#2A2A30");
    public Color Soles { get; init; } = Color.FromHex("#E8E4DC");

    public HatKind Hat { get; init; } = HatKind.None;
    public Color HatColor { get; init; } = Color.White;
    public Color HatDetail { get; init; } = Color.White;

    public FaceCover Cover { get; init; } = FaceCover.None;
    public Color CoverColor { get; init; } = Color.FromHex("#15131C");
    public Color? Beard { get; init; }
    public bool GoldChain { get; init; }

    public WeaponKind Weapon { get; init; } = WeaponKind.Fists;
    /// <summary>A signature weapon worn across the back while the hands throw; Fists for none.</summary>
    public WeaponKind Slung { get; init; } = WeaponKind.Fists;

    /// <summary>Overall size; bosses are 1.42.</summary>
    public float Scale { get; init; } = 1f;
    /// <summary>Extra width and depth of body and limbs; bosses are 1.3.</summary>
    public float Bulk { get; init; } = 1f;
    /// <summary>Tilt of the brows in degrees: 18 looks mean (enemies), 6 determined (the hero).</summary>
    public float BrowAngle { get; init; } = 18f;
    public bool IsBoss { get; init; }
}
