using System;
using System.Globalization;
using Sidestrike.Game.Progression;
using Sidestrike.Game.Services;
using Sidestrike.Platform;

namespace Sidestrike.Game.Flow;

/// <summary>
/// One ability card of the menu: the ability dealt to it, its price at the current level, and taking it: the
/// first card of a menu visit for money, each further one for a rewarded advertisement.
/// </summary>
public sealed class CardButton : Component
{
    public enum CardClickState
    {
        Clickable = 0,
        Clicked = 1,
        LockedForAd = 2,
    }

    public const string RvEventTitle = "ability_unlock";
    public const string EquippedText = "EQUIPPED";

    public int cardIndex;
    public int abilityIndexChosen;
    public float dollarPrice;
    public float dollarPriceApp;
    public Text? dollarPriceText;
    public Text? cardTitleText;
    public Image? highlight;
    public SceneObject? dollarImage;
    public Image? cardImage;
    public SceneObject? imageRv;
    public CardClickState cardState;

    /// <summary>What the card costs more with each level after the second.</summary>
    public float dollarPriceStepPerLevel;

    /// <summary>The ability's value ("+20%") and what it changes.</summary>
    public Text? cardValueText;
    public Text? cardCaptionText;

    /// <summary>The parts that take the ability's colour: the title band; and the disc behind the picture, lightly.</summary>
    public Image[] colourParts = [];
    public Image? iconDisc;

    public Button? button;

    private float shownPrice = float.NaN;

    protected override void Start()
    {
        button ??= GetComponent<Button>();
        UpdateDollarPriceAccordingToLevel();
    }

    public void CardClickFun()
    {
        switch (cardState)
        {
            case CardClickState.LockedForAd:
                RVAdShowManager.instance?.RvAdShowCall(FirstTimeCardClickRvSuccess, FirstTimeCardClickRvFail, RvEventTitle, null);
                break;
            case CardClickState.Clickable:
                AccountsManager.instance?.PerformJobForPrice(dollarPriceApp, FirstTimeCardClickRvSuccess, FirstTimeCardClickRvFail);
                break;
        }
    }

    /// <summary>Paid or watched: the card is taken, the others wait for an advertisement, the ability applies.</summary>
    public void FirstTimeCardClickRvSuccess()
    {
        if (LevelEndCardsUi.instance is { } cards)
        {
            cards.clickedButtonIndex = cardIndex;
            cards.CardsGoAwayAfterSelection();
        }
        AbilitiesManager.instance?.ApplyRightAbility(abilityIndexChosen);
        var management = GameManagementMain.instance;
        string title = cardTitleText?.Value ?? "";
        management?.AnalyticsCallAbilityChoose(title);
        management?.AnalyticsCallUpgradePurchased(title);
    }

    /// <summary>Not paid or not watched: the card keeps its state.</summary>
    public void FirstTimeCardClickRvFail()
    {
        if (LevelEndCardsUi.instance is { } cards) cards.clickedButtonIndex = cardIndex;
    }

    /// <summary>Shows ability <paramref name="i"/> on the card: its title, picture, colour and value.</summary>
    public void CardInfoUpdate(int i)
    {
        var abilities = AbilitiesManager.instance?.abilities;
        if (abilities == null || i < 0 || i >= abilities.Count) return;
        var ability = abilities[i];
        if (cardTitleText != null) cardTitleText.Value = ability.title;
        if (cardImage != null)
        {
            if (ability.icon != null) cardImage.Sprite = ability.icon;
            cardImage.Color = ability.colour;
        }
        foreach (var part in colourParts) part.Color = ability.colour;
        if (iconDisc != null)
        {
            iconDisc.Color = Color.Lerp(Color.White, ability.colour, 0.2f);
            iconDisc.OutlineColor = ability.colour;
        }
        if (cardValueText != null)
        {
            cardValueText.Value = AbilitiesManager.ValueText(ability);
            cardValueText.Color = ability.colour.Scaled(0.8f);
        }
        if (cardCaptionText != null) cardCaptionText.Value = ability.caption;
    }

    public void ChangeCardClickStateTo(CardClickState c)
    {
        cardState = c;
        highlight?.SceneObject.SetActive(c == CardClickState.Clicked);
        if (button != null) button.Interactable = c != CardClickState.Clicked;
        imageRv?.SetActive(c == CardClickState.LockedForAd);
        dollarImage?.SetActive(c == CardClickState.Clickable);
        if (c == CardClickState.Clickable) UpdateDollarPriceUiText();
        else if (c == CardClickState.Clicked && FeedbackPopupSystem.instance is { } popups)
            // Under the card and sinking: rising, it ran over the cards' heading and the wallet.
            popups.InitiateFeedBackPopUp(EquippedText, popups.PositionBelow(this, 50f), 1f, 0f, -1f, 0.05f, true, 0.8f);
    }

    /// <summary>The base price and a step for every level after the second, never below the base.</summary>
    public void UpdateDollarPriceAccordingToLevel()
    {
        int level = GameManagementMain.instance?.levelIndexDisplayed ?? 0;
        dollarPriceApp = MathF.Max(dollarPrice + dollarPriceStepPerLevel * Math.Max(level - 1, 0), dollarPrice);
        UpdateDollarPriceUiText();
    }

    public void UpdateDollarPriceUiText()
    {
        if (dollarPriceText == null || dollarPriceApp == shownPrice) return;
        shownPrice = dollarPriceApp;
        dollarPriceText.Value = dollarPriceApp.ToString(CultureInfo.InvariantCulture);
    }
}
