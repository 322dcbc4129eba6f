using System.Collections;
using System.Collections.Generic;
using System.Globalization;
using Sidestrike.Game.Services;
using Sidestrike.Platform;
using VESK;

namespace Sidestrike.Game.Flow;

/// <summary>
/// The level table: its rows are read once when the game starts, after the A/B values are in, and then answer
/// lookups by id and by position. Lives from the start-up scene on, across scene loads.
/// </summary>
public sealed class BuildSceneOrganizer : Component, ILevelDataContainer
{
    /// <summary>The scenes at the head of the build list that are not levels: the start-up scene and the bridge scene.</summary>
    public const int NON_LEVEL_COUNT = 2;

    public const string NotAssigned = "csv not assigned";

    /// <summary>The entry of <see cref="csvList"/> the game plays.</summary>
    private const int TableInPlay = 1;

    private const int FieldsPerRow = 4;

    private sealed class RunState
    {
        public string bridgeSceneName = "";
        public bool awaitingStart;
    }

    private static readonly RuntimeSlot<BuildSceneOrganizer> _instance = new();
    private static readonly PerRuntime<RunState> run = new(() => new RunState());

    public SequenceMode sequenceMode;
    public List<TextAsset?> csvList = new();

    // Shown beside the rows where the scene is edited; the game does not read it.
    public bool showData = true;

    public List<BuildSceneData> levels = new();

    public static BuildSceneOrganizer? Instance => _instance.Value;

    /// <summary>The name of the scene at build index 1.</summary>
    public static string BRIDGE_SCENE_NAME => run.Value.bridgeSceneName;

    /// <summary>True while the table waits for the A/B values.</summary>
    public static bool awaitingStart => run.Value.awaitingStart;

    public int levelCount => levels.Count;

    protected override void Awake()
    {
        if (Instance != null)
        {
            // The first one keeps its rows; this copy does nothing before it is gone at the end of the frame.
            Destroy(this);
            return;
        }
        _instance.Value = this;
        SceneObject.SurvivesSceneLoad = true;
        string? bridge = Runtime.Scenes.NameOf(NON_LEVEL_COUNT - 1);
        if (bridge == null) Log.Warning("BuildSceneOrganizer: no scene has build index 1, so there is no bridge scene name.");
        run.Value.bridgeSceneName = bridge ?? "";
        if (sequenceMode == SequenceMode.LOCAL) LoadFromCSV();
        else run.Value.awaitingStart = true;
    }

    protected override void Start()
    {
        if (Instance == this) StartRoutine(LoadWhenABValuesAreIn());
    }

    private IEnumerator LoadWhenABValuesAreIn()
    {
        for (int i = 0; i < 3; i++) yield return null;
        if (!awaitingStart) yield break;
        while (!ABManager.isDataFetchComplete || TestABController.isAB_trialValueSetupPending) yield return null;
        LoadFromCSV();
        run.Value.awaitingStart = false;
    }

    public void LoadFromCSV()
    {
        if (sequenceMode == SequenceMode.LOCAL)
        {
            DropDisabled();
            Log.Info("CSV choice not set, Trimming inactive scenes from list");
            return;
        }
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Loading CSV {0}", TableInPlay));
        levels = DataFromCSV(TableInPlay);
        DropDisabled();
    }

    /// <summary>
    /// The rows of table <paramref name="choice"/> in table order, disabled ones included. A row with fewer than four
    /// fields is reported with its line and left out; the empty line after a final line break is no row.
    /// </summary>
    public List<BuildSceneData> DataFromCSV(int choice)
    {
        var rows = new List<BuildSceneData>();
        var asset = choice >= 0 && choice < csvList.Count ? csvList[choice] : null;
        if (asset == null)
        {
            Log.Error(NotAssigned);
            return rows;
        }
        var table = CSVReader.ReadCSVAsset(asset, '|', false);
        for (int r = 0; r < table.Length; r++)
        {
            string[] fields = table[r].fields;
            if (fields.Length < FieldsPerRow)
            {
                if (r < table.Length - 1 || !table[r].IsEmpty) ReportShortRow(asset, r, fields.Length);
                continue;
            }
            ReportOddFields(asset, r, fields);
            rows.Add(new BuildSceneData(!IsMark(fields[0]), fields[3]) { isBonus = IsMark(fields[2]) });
        }
        return rows;
    }

    /// <summary>
    /// Row <paramref name="selectionNumber"/> of the table, counting from 1 and round again after the last row; null,
    /// after a log line, when there are no rows or the number is below 1.
    /// </summary>
    public static BuildSceneData? GetLevelData(int selectionNumber)
    {
        var organizer = Instance ?? Runtime.Current.FindFirst<BuildSceneOrganizer>();
        if (organizer == null || organizer.levels.Count == 0 || selectionNumber < 1)
        {
            Log.Error("BuildSceneOrganizer.GetLevelData(" + selectionNumber.ToString(CultureInfo.InvariantCulture) + "): no row (the table has " +
                      (organizer?.levels.Count ?? 0).ToString(CultureInfo.InvariantCulture) + "; numbers start at 1).");
            return null;
        }
        return organizer.levels[(selectionNumber - 1) % organizer.levels.Count];
    }

    /// <summary>The 1-based position of the first row with this id, or -1.</summary>
    public int FindSerial(string id)
    {
        for (int i = 0; i < levels.Count; i++)
            if (levels[i].id == id) return i + 1;
        return -1;
    }

    /// <summary>Removes the last row with this id, one row only.</summary>
    public void RemoveID(string id)
    {
        int i = LastIndexOf(id);
        if (i >= 0) levels.RemoveAt(i);
    }

    /// <summary>Puts a new enabled row with this id right after the last row that has it; nothing when none has.</summary>
    public void AddElement(string id)
    {
        int i = LastIndexOf(id);
        if (i >= 0) levels.Insert(i + 1, new BuildSceneData(true, id));
    }

    private int LastIndexOf(string id)
    {
        for (int i = levels.Count - 1; i >= 0; i--)
            if (levels[i].id == id) return i;
        return -1;
    }

    private void DropDisabled()
    {
        for (int i = levels.Count - 1; i >= 0; i--)
            if (!levels[i].enabled) levels.RemoveAt(i);
    }

    private static bool IsMark(string field) => field is "x" or "X";

    // A garbled row is still read as before; one line names what in it looks wrong.
    private static void ReportOddFields(TextAsset asset, int row, string[] fields)
    {
        string odd = OddMark("disable mark", fields[0]) + OddMark("bonus mark", fields[2]) +
                     (int.TryParse(fields[3], NumberStyles.None, CultureInfo.InvariantCulture, out _) ? "" : "; id \"" + fields[3] + "\" is not a whole number (used as written)");
        if (odd.Length == 0) return;
        Log.Warning("content/" + asset.Name + ": line " + CSVReader.LineNumberOf(row, false).ToString(CultureInfo.InvariantCulture) + ": " + odd[2..] + ".");
    }

    private static string OddMark(string what, string field) =>
        field.Length == 0 || IsMark(field) ? "" : "; " + what + " \"" + field + "\" is neither empty nor x (read as empty)";

    private static void ReportShortRow(TextAsset asset, int row, int fields) =>
        Log.Error("content/" + asset.Name + ": line " + CSVReader.LineNumberOf(row, false).ToString(CultureInfo.InvariantCulture) +
                  ": expected at least 4 fields (disable mark, title, bonus mark, id), found " +
                  fields.ToString(CultureInfo.InvariantCulture) + "; the row is left out.");
}
