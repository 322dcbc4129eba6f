namespace Sidestrike.Platform;

/// <summary>
/// The consent (privacy) package, our stand-in. Whether consent applies is a setting of the run (the --consent
/// option); where it applies, the status is <see cref="ConsentStatus.NotSet"/> until the player has answered the
/// dialog and <see cref="ConsentStatus.Applies"/> after. The answer is kept in the preference store.
/// </summary>
public sealed class Consent
{
    /// <summary>The stored answer: 1 agreed to personalised advertising, 0 declined.</summary>
    public const string AnswerKey = "consentAnswer";

    private readonly Runtime runtime;
    private ConsentOverlay? overlay;

    internal Consent(Runtime runtime) => this.runtime = runtime;

    /// <summary>Whether the player is where consent is asked for.</summary>
    public bool Required { get; set; } = true;

    public ConsentStatus Status => !Required ? ConsentStatus.DoesNotApply : Agreed == null ? ConsentStatus.NotSet : ConsentStatus.Applies;

    /// <summary>The player's answer; null before the first, or when the stored one cannot be read.</summary>
    public bool? Agreed
    {
        get
        {
            if (!runtime.Store.HasKey(AnswerKey)) return null;
            int v = runtime.Store.GetInt(AnswerKey, -1);
            if (v is 0 or 1) return v == 1;
            // Asked again rather than guessed.
            runtime.Log.Warning("Consent: stored answer " + v + " is not 0 or 1; the player is asked again.");
            return null;
        }
    }

    public bool IsDialogShown => overlay?.IsShown ?? false;

    /// <summary>The dialog's screen, once it has been opened.</summary>
    public ConsentOverlay? Overlay => overlay;

    /// <summary>Opens the dialog over everything; it shows the current answer and takes a new one.</summary>
    public void ShowDialog() => (overlay ??= ConsentOverlay.Build(runtime, this)).Show(Agreed);

    /// <summary>The player's answer from the dialog: stored at once, and the dialog closes.</summary>
    public void Answer(bool agreed)
    {
        runtime.Store.SetInt(AnswerKey, agreed ? 1 : 0);
        runtime.Log.Info("Consent: the player " + (agreed ? "agreed to" : "declined") + " personalised advertising.");
        overlay?.Hide();
    }
}
