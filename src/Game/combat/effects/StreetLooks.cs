using System;
using Sidestrike.Game.Flow;
using Sidestrike.Game.Visuals;
using Sidestrike.Platform;

namespace Sidestrike.Game.Combat;

/// <summary>
/// The street's looks, one built street each under the backdrop: shows one of them with its sky and light. The bonus
/// scheme runs from the look shown, so it is handed the look's colours as where it starts and returns to.
/// </summary>
public sealed class StreetLooks : Component
{
    public StreetStyle[] looks = Array.Empty<StreetStyle>();
    public SceneObject[] streets = Array.Empty<SceneObject>();
    public int shownIndex = -1;

    public StreetStyle? Shown => shownIndex >= 0 ? looks[shownIndex] : null;

    protected override void Start()
    {
        if (shownIndex < 0 && looks.Length > 0) ShowLookIndex(0);
    }

    /// <summary>Shows the look of <paramref name="id"/>; an id no street was built for leaves the street as it is.</summary>
    public void ShowLook(string id)
    {
        for (int i = 0; i < looks.Length; i++)
            if (looks[i].Id == id)
            {
                ShowLookIndex(i);
                return;
            }
        Log.Warning("StreetLooks: no street built for the look \"" + id + "\".");
    }

    public void ShowLookIndex(int index)
    {
        if (index < 0 || index >= looks.Length || index == shownIndex) return;
        shownIndex = index;
        for (int i = 0; i < streets.Length; i++) streets[i].SetActive(i == index);
        var look = looks[index];
        var bonus = BonusLevelVisualHnadler.instance;
        if (bonus == null)
        {
            look.ApplyTo(RenderSettings.Current);
            var cam = Camera.Main;
            if (cam != null) cam.BackgroundColor = look.Horizon;
            return;
        }
        bonus.camBackColorFrom = look.Horizon;
        bonus.skyFrom1 = look.SkyTop;
        bonus.skyFrom2 = look.SkyBottom;
        bonus.fogFrom = look.Horizon;
        bonus.keyLightFrom = look.KeyLight;
        bonus.ambientSkyFrom = look.AmbientSky;
        bonus.ambientGroundFrom = look.AmbientGround;
        // In a bonus level the scheme is under way and takes the new colours on its way back.
        if (bonus.transitionVal == 0f) bonus.UpdateAccordingToTransitionValue();
    }
}
