using System.Collections.Generic;
using System.Numerics;
using Sidestrike.Platform;

namespace Sidestrike.Game.Flow;

/// <summary>The menu's ability cards: dealt and slid in at every menu visit, hidden for the fight.</summary>
public sealed class LevelEndCardsUi : Component
{
    public const int CardCount = 3;

    /// <summary>The slide-in's speed: it takes 1 ÷ 2 seconds.</summary>
    private const float SlideSpeed = 2f;

    private static readonly RuntimeSlot<LevelEndCardsUi> Slot = new();

    public static LevelEndCardsUi? instance => Slot.Value;

    public SceneObject? parentUiObj;
    public CardButton[] cardButtons = [];

    /// <summary>Each card's home: its place in the row, at the row's height.</summary>
    public SceneObject[] cardPosRefs = [];
    public int clickedButtonIndex;

    // Reused by every deal: the health abilities and the others that may be dealt.
    private readonly List<int> health = new();
    private readonly List<int> others = new();

    protected override void Awake() => Slot.Value = this;

    protected override void Start() => AssignAbilitiesToTheCards();

    /// <summary>A fresh hand, every card for money again, sliding in.</summary>
    public void AppearCardsUi()
    {
        parentUiObj?.SetActive(true);
        AssignAbilitiesToTheCards();
        foreach (var card in cardButtons) card.ChangeCardClickStateTo(CardButton.CardClickState.Clickable);
        CardsDragToCenter();
    }

    public void DisAppearCardsUi() => parentUiObj?.SetActive(false);

    /// <summary>
    /// Two different abilities that are not health ones, then a health one. With too few to deal from, the cards
    /// keep the hand they have.
    /// </summary>
    public void AssignAbilitiesToTheCards()
    {
        var abilities = AbilitiesManager.instance?.abilities;
        if (abilities == null) return;
        health.Clear();
        others.Clear();
        foreach (var a in abilities)
        {
            if (a.rejectedForNow) continue;
            (a.heathType ? health : others).Add(a.abilityIndex);
        }
        if (others.Count < 2 || health.Count < 1) return;
        var random = Runtime.Random;
        int p = random.Range(0, others.Count);
        int first = others[p];
        others.RemoveAt(p);
        int second = others[random.Range(0, others.Count)];
        int third = health[random.Range(0, health.Count)];
        Deal(0, first);
        Deal(1, second);
        Deal(2, third);
    }

    /// <summary>The card just taken is taken; every other card not yet taken now costs an advertisement.</summary>
    public void CardsGoAwayAfterSelection()
    {
        foreach (var card in cardButtons)
        {
            if (card.cardIndex == clickedButtonIndex) card.ChangeCardClickStateTo(CardButton.CardClickState.Clicked);
            else if (card.cardState != CardButton.CardClickState.Clicked) card.ChangeCardClickStateTo(CardButton.CardClickState.LockedForAd);
        }
    }

    /// <summary>Every card drops from a screen's height above its home into it.</summary>
    public void CardsDragToCenter()
    {
        for (int i = 0; i < cardButtons.Length && i < cardPosRefs.Length; i++)
        {
            var card = cardButtons[i];
            var home = cardPosRefs[i].GetComponent<RectTransform>();
            var rect = card.GetComponent<RectTransform>();
            var slide = card.GetComponent<UiTransitionCustom>();
            if (home == null || rect == null || slide == null) continue;
            rect.AnchoredPosition = home.AnchoredPosition;
            card.Transform.LocalScale = Vector3.One;
            // A slide still running from the last deal would pull against the new one.
            slide.StopAllRoutines();
            // A hidden card has no routines to run; it waits at home.
            if (card.SceneObject.ActiveInHierarchy) slide.TransitionUpOrDownToCenter(Screen.Height, home.AnchoredPosition.Y, 0f, SlideSpeed, null);
        }
    }

    private void Deal(int card, int ability)
    {
        if (card >= cardButtons.Length) return;
        cardButtons[card].abilityIndexChosen = ability;
        cardButtons[card].CardInfoUpdate(ability);
    }
}
