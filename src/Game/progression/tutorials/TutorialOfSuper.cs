using Sidestrike.Game.Combat;
using Sidestrike.Platform;

namespace Sidestrike.Game.Progression;

/// <summary>
/// The super-move tutorial: in the first fight with an owned super move, the bar fills, the enemies hold their
/// attacks and a pointer shows the super button until it is pressed; the first use marks it done for good.
/// It sits beside the super dial's <see cref="SuperMoveUiManage"/>.
/// </summary>
public sealed class TutorialOfSuper : Component
{
    public const string DoneKey = "tutOfSuperDone";

    public SceneObject? parent;
    public int tutOfSuperDone;

    private SuperMoveUiManage? superUi;

    /// <summary>Read when the scene wakes, so the state table can ask for it before this starts.</summary>
    protected override void Awake()
    {
        superUi = GetComponent<SuperMoveUiManage>();
        tutOfSuperDone = Prefs.GetInt(DoneKey, 0);
    }

    protected override void Start()
    {
        superUi?.AppearVideoIcon();
        parent?.SetActive(false);
    }

    protected override void OnDisable() => DisableTut();

    /// <summary>At play: the tutorial runs while it is not done and the equipped move is owned.</summary>
    public void TutorialSuperAppearOrNot()
    {
        if (tutOfSuperDone == 1 || SuperPowersUnlockSystem.instance?.superMoveCurrent is not { accessible: true }) return;
        // The first level's fight line gives way to the super's pointer.
        if (TutorialManager.instance is { tutRunning: true } fight) fight.DisableTutorialInstant();
        EnableTut();
        superUi?.SpecialSuperFillFull();
    }

    public void EnableTut()
    {
        parent?.SetActive(true);
        superUi?.DisAppearVideoIcon();
        EnemySpawner.instance?.PauseAllEnemyAttack();
    }

    public void DisableTut()
    {
        parent?.SetActive(false);
        EnemySpawner.instance?.ResumeAllEnemyAttack();
    }

    public void CountSuperTutAsDone()
    {
        tutOfSuperDone = 1;
        Prefs.SetInt(DoneKey, 1);
    }
}
