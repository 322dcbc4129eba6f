using System.Collections.Generic;
using System.Globalization;
using Sidestrike.Game.Visuals;
using Sidestrike.Platform;

namespace Sidestrike.Game.Progression;

/// <summary>
/// The hero's skins: how far each is unlocked (stored), which one the hero wears (stored) and, at a won level's
/// end, the offer of the next locked one for a rewarded advertisement.
/// </summary>
public sealed partial class HeroSkinUnlockSystem : Component
{
    private static readonly RuntimeSlot<HeroSkinUnlockSystem> Slot = new();

    public static HeroSkinUnlockSystem? instance => Slot.Value;

    public const string EquippedKey = "eqippedSkinIndex";

    /// <summary>Unlock levels: not yet offered, available to get (offered or for sale), owned.</summary>
    public const int Locked = 0, Available = 1, Owned = 2;

    /// <summary>The figures that wear the equipped skin: the fight's hero and the one the unlock previews film.</summary>
    public List<CharacterRig> heroSkinFigures = new();
    public SceneObject? heroSkinPanel;
    public List<HeroSkin> heroSkinsAvailable = new();
    public HeroSkin? heroCurrentSkin;
    public HeroSkin? heroSkinAppearedToBeUnlocked;
    /// <summary>A skin is offered after every this many levels of the value-set cycle; 0 offers none.</summary>
    public float skinUnlockAppearIntervals;
    public float skinUnlockAppearOffset;
    public int eqippedSkinIndex;
    public Text? titleSkinUi;
    public Image? IconSkinUi;
    /// <summary>The figure the offer's picture shows, dressed in the skin on offer.</summary>
    public CharacterRig? skinPictureFigure;
    /// <summary>The glow behind the offer's picture, in the colour of the skin on offer.</summary>
    public Image? skinColorUi;

    /// <summary>One skin; its identity is its place in <see cref="heroSkinsAvailable"/>.</summary>
    public sealed class HeroSkin
    {
        public string title = "";
        public int skinIndex;
        /// <summary>The skin's picture for the offer and the shop.</summary>
        public Sprite? skinSprite;
        public int unlockLevel;
        /// <summary>The hero in this skin's clothes: what a texture on his material would be in a game of textures.</summary>
        public CharacterLook skinTex = CharacterLooks.Hero;
        /// <summary>The skin's colour, tinting the glow behind its picture.</summary>
        public Color skinColor = Color.White;
    }

    protected override void Awake() => Slot.Value = this;

    protected override void Start()
    {
        InitialTasks();
        DisAppearHeroSkinPanel();
    }

    /// <summary>Every menu: the stored unlock levels, the first skin owned and the second for sale from the first start on, the stored skin on the hero.</summary>
    public void InitialTasks()
    {
        eqippedSkinIndex = Prefs.GetInt(EquippedKey, 0);
        if (GetSkinsUnlockLevelFromSavedData(0) != Owned) SetSkinsUnlockLevelAndSaveData(0, Owned);
        if (GetSkinsUnlockLevelFromSavedData(1) == Locked) SetSkinsUnlockLevelAndSaveData(1, Available);
        for (int i = 0; i < heroSkinsAvailable.Count; i++) heroSkinsAvailable[i].unlockLevel = GetSkinsUnlockLevelFromSavedData(i);
        EquipSkin(eqippedSkinIndex);
    }

    /// <summary>Puts skin <paramref name="index"/> on every hero figure and stores it as the equipped one.</summary>
    public void EquipSkin(int index)
    {
        if (index < 0 || index >= heroSkinsAvailable.Count)
        {
            // A damaged store, or a list made shorter since: the hero wears his first skin rather than none.
            Log.Warning("HeroSkinUnlockSystem: there is no skin " + Num(index) + "; the first is put on.");
            if (heroSkinsAvailable.Count == 0) return;
            index = 0;
        }
        eqippedSkinIndex = index;
        heroCurrentSkin = heroSkinsAvailable[index];
        Prefs.SetInt(EquippedKey, index);
        foreach (var figure in heroSkinFigures) CharacterBuilder.Dress(figure, heroCurrentSkin.skinTex);
    }

    public void SetSkinsUnlockLevelAndSaveData(int index, int unlockLvl)
    {
        if (index < 0 || index >= heroSkinsAvailable.Count) return;
        heroSkinsAvailable[index].unlockLevel = unlockLvl;
        Prefs.SetInt(UnlockLevelKey(index), unlockLvl);
    }

    public int GetSkinsUnlockLevelFromSavedData(int index) => Prefs.GetInt(UnlockLevelKey(index), Locked);

    /// <summary>The shop's purchase: owned, stored, and worn at once.</summary>
    public void UnlockASkinAndEquipIt(int index)
    {
        SetSkinsUnlockLevelAndSaveData(index, Owned);
        EquipSkin(index);
    }

    public static string UnlockLevelKey(int index) => "HeroSkin" + Num(index) + "UnlockLevel";

    private static string Num(int v) => v.ToString(CultureInfo.InvariantCulture);
}
