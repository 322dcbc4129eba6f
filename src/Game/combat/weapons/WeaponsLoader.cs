/*
 * Turns the weapons JSON into a WeaponsFile that the combat code can use, or stops with a
 * ContentError at the first rule it breaks. Load reads the file through ContentFile, which reports
 * an unreadable file as the same error type, and passes the result to Check before returning it.
 * Check only compares and throws; it corrects no value and fills in no default. Icons relies on a
 * file that has passed Check, because it parses the icon names without handling a bad one.
 */
using System;
using System.Globalization;
using Sidestrike.Game.Content;
using Sidestrike.Platform;

namespace Sidestrike.Game.Combat;

/// <summary>Reads content/weapons.json and refuses values the hero's weapons, their pickups or their offers could not work with.</summary>
public static class WeaponsLoader
{
    public const string ResourceName = "weapons";
    /// <summary>
    /// Appears only in error messages; the lookup itself goes by ResourceName, so a renamed file
    /// needs both changed.
    /// </summary>
    private const string FileName = "weapons.json";

    /// <summary>One entry per weapon the hero has a model for: the shield and the hammer.</summary>
    public const int WeaponCount = 2;

    /// <summary>The hero's blows a weapon's preview may play.</summary>
    private static readonly string[] PreviewClips =
        [CharAnimParams.PunchOne, CharAnimParams.PunchTwo, CharAnimParams.KickOne, CharAnimParams.KickTwo, CharAnimParams.HeroWeaponThrow];

    /// <exception cref="ContentError">The file is missing or breaks a rule.</exception>
    public static WeaponsFile Load(ResourceLoader resources)
    {
        var file = ContentFile.Load<WeaponsFile>(resources, ResourceName, FileName);
        Check(file);
        return file;
    }

    /// <summary>The icon of each weapon, in list order.</summary>
    public static Sprite[] Icons(WeaponsFile file)
    {
        var icons = new Sprite[file.weapons.Count];
        // Enum.Parse throws an ArgumentException on an unknown name, which Check has ruled out for
        // a loaded file.
        for (int i = 0; i < icons.Length; i++) icons[i] = Sprite.Of(Enum.Parse<SpriteShape>(file.weapons[i].icon));
        return icons;
    }

    /// <exception cref="ContentError">A weapon or a value breaks a rule.</exception>
    public static void Check(WeaponsFile file)
    {
        if (file.weapons.Count != WeaponCount)
            throw new ContentError(FileName, "weapons", Num(WeaponCount) + " weapons, the shield then the hammer", Num(file.weapons.Count));
        for (int i = 0; i < file.weapons.Count; i++)
        {
            var e = file.weapons[i];
            // Counts from 0, so a bad icon on the hammer is reported at weapons[1].icon.
            string at = "weapons[" + Num(i) + "]";
            if (string.IsNullOrWhiteSpace(e.title)) throw new ContentError(FileName, at + ".title", "a title", "an empty text");
            // TryParse also accepts digits, so a number that no shape has would parse; IsDefined
            // refuses it. None is a real name and needs its own test.
            if (!Enum.TryParse<SpriteShape>(e.icon, ignoreCase: false, out var shape) || shape == SpriteShape.None || !Enum.IsDefined(shape))
                throw new ContentError(FileName, at + ".icon", "the name of an icon shape", "\"" + e.icon + "\"");
            // The match is exact and case-sensitive; a null preview gives -1 and is refused too.
            if (Array.IndexOf(PreviewClips, e.preview) < 0)
                throw new ContentError(FileName, at + ".preview", "one of the hero's blows (" + string.Join(", ", PreviewClips) + ")", "\"" + e.preview + "\"");
        }
        Above(file.closeAttackRange, "closeAttackRange", "a range above 0 world units");
        Above(file.throwSpeed, "throwSpeed", "a speed above 0");
        if (file.maxHitCount < 1) throw new ContentError(FileName, "maxHitCount", "at least 1 blow", Num(file.maxHitCount));
        // Zero is allowed here, so a file that omits this field passes with no added damage.
        if (!(file.addedDamagePercentageForWeapon >= 0f) || !float.IsFinite(file.addedDamagePercentageForWeapon))
            throw new ContentError(FileName, "addedDamagePercentageForWeapon", "a percentage of 0 or more", Num(file.addedDamagePercentageForWeapon));
        if (file.heroWeaponAppearCommonEnemySerialIndex < 0)
            throw new ContentError(FileName, "heroWeaponAppearCommonEnemySerialIndex", "a spawn number of 0 or more", Num(file.heroWeaponAppearCommonEnemySerialIndex));
        Above(file.lifetime, "lifetime", "seconds above 0");
        if (!(file.interval >= 0f) || !float.IsFinite(file.interval)) throw new ContentError(FileName, "interval", "seconds of 0 or more", Num(file.interval));
        // An empty list passes, as the loop has nothing to refuse.
        for (int i = 0; i < file.levelsOFHeroWeaponsUiPanel.Count; i++)
            if (file.levelsOFHeroWeaponsUiPanel[i] < 0)
                throw new ContentError(FileName, "levelsOFHeroWeaponsUiPanel[" + Num(i) + "]", "a level of 0 or more", Num(file.levelsOFHeroWeaponsUiPanel[i]));
    }

    private static void Above(float value, string place, string expected)
    {
        // Written as a negated comparison because NaN fails every comparison: value <= 0f would
        // let it through. IsFinite then stops positive infinity. A field the file omits stays 0
        // and is refused here.
        if (!(value > 0f) || !float.IsFinite(value)) throw new ContentError(FileName, place, expected, Num(value));
    }

    private static string Num(int v) => v.ToString(CultureInfo.InvariantCulture);
    /// <summary>
    /// The invariant culture keeps 0.5 from printing as 0,5 on some systems.
    /// </summary>
    private static string Num(float v) => v.ToString(CultureInfo.InvariantCulture);
}
