/*
 * Checks the privacy button, the panel it opens and the consent dialog behind that, in a full
 * GameWorld. World sets whether consent is required and which answer is stored, then waits for the
 * ad mediation to initialise, after which the consent status and the button can be read.
 */
using Sidestrike.Game.Tests.Support;
using Sidestrike.Platform;
using Xunit;

namespace Sidestrike.Game.Tests.Services.Prompts;

/// <summary>The menu's privacy button by the consent package's status, its panel, and the consent dialog behind it.</summary>
public sealed class GdprCustomUiControlTests
{
    /// <summary>
    /// Required is set right after construction and before any tick, so it is in place when the ad
    /// mediation initialises.
    /// </summary>
    private static GameWorld World(bool required, int? storedAnswer = null)
    {
        var w = new GameWorld(store: s =>
        {
            // Null leaves the key absent, which differs from a stored 0: the first gives NotSet,
            // the second Applies.
            if (storedAnswer is int a) s.SetInt(Consent.AnswerKey, a);
        });
        w.Host.Runtime.Services.Consent.Required = required;
        w.Host.TickUntil(() => AdMediationSdk.Instance.IsInitialized, 120);
        w.Host.Tick(2);
        return w;
    }

    /// <summary>
    /// A given answer does not hide the button, so the player can still change it; only
    /// DoesNotApply does.
    /// </summary>
    [Theory]
    [InlineData(true, null, ConsentStatus.NotSet, true)]
    [InlineData(true, 0, ConsentStatus.Applies, true)]
    [InlineData(false, null, ConsentStatus.DoesNotApply, false)]
    public void The_button_shows_only_while_consent_applies_or_waits_for_an_answer(bool required, int? answer, ConsentStatus status, bool shown)
    {
        using var w = World(required, answer);
        Assert.Equal(status, ConsentDialog.Instance.Status);
        Assert.Equal(shown, w.Find("Privacy Button").ActiveInHierarchy);
    }

    [Fact]
    public void The_panel_opens_the_dialog_whose_answer_is_kept_and_reported()
    {
        using var w = World(required: true);
        w.Click("Privacy Button");
        Assert.True(w.Find("Privacy Panel").ActiveInHierarchy);

        w.Click("Privacy Options Button");
        Assert.False(w.Find("Privacy Panel").ActiveInHierarchy);
        var consent = ConsentDialog.Instance;
        Assert.True(consent.IsDialogShown);
        Assert.Equal("You have not answered yet", consent.Overlay!.CurrentText);

        w.Click("Agree Button");
        Assert.False(consent.IsDialogShown);
        Assert.Equal(ConsentStatus.Applies, consent.Status);
        // The fallback of -1 shows that the 1 was really written.
        Assert.Equal(1, w.Host.Runtime.Store.GetInt(Consent.AnswerKey, -1));
        // Opening the dialog again shows that its text is built from the stored answer each time,
        // not left over from the first opening.
        consent.ShowDialog();
        Assert.Equal("Your answer: personalised ads", consent.Overlay.CurrentText);
    }
}
