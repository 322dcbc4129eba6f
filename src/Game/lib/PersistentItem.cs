using System;
using System.Collections.Generic;
using System.Globalization;
using Sidestrike.Platform;

namespace VESK;

// Keeps one scene object per id alive across scene changes; a later copy with a known id removes itself.
public sealed class PersistentItem : Component
{
    private static readonly PerRuntime<Dictionary<string, PersistentItem>> _dic = new(() => new Dictionary<string, PersistentItem>());

    // Normally set in the scene.
    public string persistenceID = DateTime.Now.Ticks.ToString(CultureInfo.InvariantCulture);

    public static Dictionary<string, PersistentItem> dic => _dic.Value;

    public static void ActivateChildren(string id, bool active, bool warning)
    {
        if (!dic.TryGetValue(id, out var item))
        {
            if (warning) Log.Error("Item NotFound");
            return;
        }
        var t = item.Transform;
        for (int i = 0; i < t.ChildCount; i++) t.GetChild(i).SceneObject.SetActive(active);
    }

    protected override void Awake()
    {
        if (dic.ContainsKey(persistenceID))
        {
            Destroy(SceneObject);
            return;
        }
        SceneObject.SurvivesSceneLoad = true;
        dic.Add(persistenceID, this);
    }
}
