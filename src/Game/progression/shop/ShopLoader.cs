using System.Globalization;
using System.Text.RegularExpressions;
using Sidestrike.Game.Content;
using Sidestrike.Platform;

namespace Sidestrike.Game.Progression;

/// <summary>Reads content/shop.json, refusing a tab the shop could not price or a button with no item behind it.</summary>
public static partial class ShopLoader
{
    public const string ResourceName = "shop";
    private const string FileName = "shop.json";

    /// <exception cref="ContentError">The file is missing or a tab breaks a rule.</exception>
    public static ShopFile Load(ResourceLoader resources)
    {
        var file = ContentFile.Load<ShopFile>(resources, ResourceName, FileName);
        Validate(file);
        return file;
    }

    /// <exception cref="ContentError">A tab breaks a rule.</exception>
    public static void Validate(ShopFile file)
    {
        Check(file.skins, "skins");
        Check(file.weapons, "weapons");
        Check(file.supers, "supers");
    }

    /// <summary>The tab must have one button per item of its list.</summary>
    /// <exception cref="ContentError">It has more or fewer.</exception>
    public static void CheckCount(ShopTabEntry tab, string name, int items, string itemsName)
    {
        if (tab.buttons.Count != items)
            throw new ContentError(FileName, name + ".buttons", Num(items) + " buttons, one per " + itemsName, Num(tab.buttons.Count));
    }

    private static void Check(ShopTabEntry tab, string name)
    {
        // The title goes into advertisement placements and stored keys: plain words only.
        if (!PlacementPattern().IsMatch(tab.placement))
            throw new ContentError(FileName, name + ".placement", "lower-case letters, digits and underscores", "\"" + tab.placement + "\"");
        for (int i = 0; i < tab.buttons.Count; i++)
        {
            var b = tab.buttons[i];
            if (b.withMoney && !(b.price > 0f && float.IsFinite(b.price)))
                throw new ContentError(FileName, name + ".buttons[" + Num(i) + "].price", "a price above 0 for an item bought with money",
                    b.price.ToString(CultureInfo.InvariantCulture));
        }
    }

    private static string Num(int v) => v.ToString(CultureInfo.InvariantCulture);

    [GeneratedRegex("^[a-z0-9_]+$")]
    private static partial Regex PlacementPattern();
}
