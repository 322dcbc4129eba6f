/*
 * Answers which build flavour is running, through statics that read the one registered manager.
 * The first Awake registers its component, makes it the currency store's rule source and lets it
 * survive scene loads; a later copy destroys itself. With no manager IsBuild is false for any
 * type, so the coin bonus is 0 and the flavour switches are off.
 */
using System.Runtime.CompilerServices;
using Sidestrike.Platform;
using VESK;

namespace Sidestrike.Game.Services;

// The build flavour chosen in the scene; the marketing and QA builds start rich and never lose coins.
public sealed class SpecialBuildManager : Component, ICurrencyBuildRules
{
    private static readonly RuntimeSlot<SpecialBuildManager> _instance = new();
    /// <summary>
    /// Kept outside the component, so the choice can be read and set with no manager alive.
    /// </summary>
    private static readonly PerRuntime<StrongBox<bool>> _uiDisabled = new(() => new StrongBox<bool>());

    public BuildType buildType;
    public Text? txt1;
    public Text? txt2;
    public Button? uiToggleButton;

    public static SpecialBuildManager? instance => _instance.Value;

    public static bool uiDisabled
    {
        get => _uiDisabled.Value.Value;
        set => _uiDisabled.Value.Value = value;
    }

    public static bool disableCoinReduction => IsBuild(BuildType.TAMSEL_MARKETING) || IsBuild(BuildType.TAMSEL_QA);

    public static int initialCoinBonus => disableCoinReduction ? 5000 : 0;

    public static bool enableUIToggle => IsBuild(BuildType.TAMSEL_MARKETING);

    public static bool allLevelUnlocked => disableCoinReduction;

    public static bool enableABTestUI => IsBuild(BuildType.TAMSEL_QA);

    public static void Log1(string s)
    {
        // Appends, where Log2 replaces; with no manager or no label the text is dropped.
        var text = instance?.txt1;
        if (text != null) text.Value += s;
    }

    public static void Log2(string s)
    {
        var text = instance?.txt2;
        if (text != null) text.Value = s;
    }

    // The currency store asks the flavour through the statics, so a destroyed manager answers as production.
    bool ICurrencyBuildRules.disableCoinReduction => disableCoinReduction;
    int ICurrencyBuildRules.initialCoinBonus => initialCoinBonus;

    public void OnUIToggleButton() => uiDisabled = !uiDisabled;

    protected override void Awake()
    {
        // A copy leaves before it registers, so the first manager keeps deciding the flavour and
        // stays the currency store's rule source.
        if (instance != null)
        {
            Destroy(SceneObject);
            return;
        }
        _instance.Value = this;
        Currency.buildRules = this;
        // Log1 only ever appends, so text left in the label by the scene would stay in front of
        // the log.
        if (txt1 != null) txt1.Value = "";
        SceneObject.SurvivesSceneLoad = true;
        uiToggleButton?.OnClick.AddListener(OnUIToggleButton);
        // Works only after _instance is set above, since Log2 finds its label through it.
        Log2("initialized");
    }

    public static bool IsBuild(BuildType type) => instance is { } manager && manager.buildType == type;
}
