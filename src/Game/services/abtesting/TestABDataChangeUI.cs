/*
 * Steps through a list of allowed values and keeps the pick in selectionIndex until OnApply forces
 * it into the A/B setting. Load must come first, since it binds the setting, the lists and the
 * buttons. An index of -1 means that the setting's value is not in the list.
 */
using Sidestrike.Platform;

namespace Sidestrike.Game.Services;

/// <summary>One row of the tester's A/B panel: the setting's name and its value, stepped with two buttons.</summary>
public sealed class TestABDataChangeUI : Component
{
    public Text? typeTitleText;
    public Text? valueText;
    public Button? nextValueButton;
    public Button? prevValueButton;
    public int selectionIndex = -1;
    public string[] values = [];
    public string[] titles = [];
    public bool loaded;
    public ABManager.HardAB? ab;

    public void Load(string abkey, string[] values, string[] titles)
    {
        if (values.Length == 0)
        {
            values = ["0", "1"];
            titles = ["disabled", "enabled"];
        }
        else if (titles.Length == 0)
        {
            // ShowSelection indexes titles with the same selectionIndex as values, so there must
            // be a title for each value.
            titles = (string[])values.Clone();
        }
        loaded = true;
        this.values = values;
        this.titles = titles;
        ab = ABManager.GetABAccess(abkey);
        // With -1, 0 and 1 listed, a value of 1 gives index 2; an unlisted value gives -1.
        selectionIndex = System.Array.LastIndexOf(values, ab.GetValue());
        if (typeTitleText != null) typeTitleText.Value = abkey;
        ShowSelection();
        if (nextValueButton != null)
        {
            // Clearing first keeps a second Load from making one press step twice.
            nextValueButton.OnClick.RemoveAllListeners();
            nextValueButton.OnClick.AddListener(OnNext);
        }
        if (prevValueButton != null)
        {
            prevValueButton.OnClick.RemoveAllListeners();
            prevValueButton.OnClick.AddListener(OnPrev);
        }
    }

    public void OnNext()
    {
        // With three values, -1 goes to 0, 0 to 1, and 2 wraps to 0.
        selectionIndex = selectionIndex < 0 || selectionIndex + 1 >= values.Length ? 0 : selectionIndex + 1;
        ShowSelection();
    }

    public void OnPrev()
    {
        // With three values, -1 goes to 0, 2 to 1, and 0 wraps to 2.
        selectionIndex = selectionIndex < 0 ? 0 : selectionIndex - 1 < 0 ? values.Length - 1 : selectionIndex - 1;
        ShowSelection();
    }

    public void OnApply()
    {
        // Without a selection the setting keeps the value it has.
        if (selectionIndex >= 0) ab?.ForceSetValue(values[selectionIndex]);
    }

    private void ShowSelection()
    {
        if (valueText != null) valueText.Value = selectionIndex < 0 ? "server was silent" : titles[selectionIndex];
    }
}
