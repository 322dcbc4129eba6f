using Sidestrike.Platform;

namespace Sidestrike.Game.Services;

/// <summary>
/// The menu's privacy button, shown once the advertising is up when the consent package says consent applies (or
/// has no answer yet); it opens a small privacy panel whose options button opens the consent dialog.
/// </summary>
public sealed class GdprCustomUiControl : Component
{
    public bool b;
    public SceneObject? buttonGDPR;
    public SceneObject? panelPrivacy;

    protected override void Start()
    {
        buttonGDPR?.SetActive(false);
        panelPrivacy?.SetActive(false);
    }

    protected override void Update()
    {
        if (b || !AdMediationSdk.Instance.IsInitialized) return;
        var status = ConsentDialog.Instance.Status;
        buttonGDPR?.SetActive(status is ConsentStatus.NotSet or ConsentStatus.Applies);
        b = true;
    }

    public void ShowGDPR()
    {
        ConsentDialog.Instance.ShowDialog();
        panelPrivacy?.SetActive(false);
    }

    public void ButtonSettingsFun() => panelPrivacy?.SetActive(true);

    public void ButtonClosePanelPrivacyFun() => panelPrivacy?.SetActive(false);
}
