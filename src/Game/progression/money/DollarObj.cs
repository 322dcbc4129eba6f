using System.Numerics;
using Sidestrike.Platform;
using Sidestrike.Game.Sound;

namespace Sidestrike.Game.Progression;

/// <summary>
/// One money object: it hops out of a fallen enemy and drops to the ground, lies there, and at the level's
/// result flies to the destination, where it is spent and put away. Pooled by <see cref="DollarsObjmanager"/>.
/// </summary>
public sealed class DollarObj : Component
{
    // The hop out of the body, in world units per frame: whole steps, as the game has always taken them.
    private const float AdvanceMin = 0.05f, AdvanceMax = 0.1f;
    private const float RiseMin = 0.15f, RiseMax = 0.2f;

    // Each frame of the flight runs at a fresh share of the snap speed, so a handful of coins fly as a swarm.
    private const float SnapJitterMin = 0.5f, SnapJitterMax = 1.5f;

    public Vector3 targetPos;
    public Vector3 curPos;
    public bool moving;
    public bool falling;
    public float heightOffset;
    public float snapSpeed;
    public float gravity = 0.5f;
    public float upSpeed;
    public float advSpeed;

    /// <summary>Dollars credited on arrival.</summary>
    public float dollarValue;

    protected override void Update()
    {
        if (falling) Fall();
        else if (moving) Fly();
    }

    public void InitiateDollarForFalling(Vector3 pos)
    {
        Transform.Position = pos;
        FallingInitiate();
    }

    public void FallingInitiate()
    {
        moving = false;
        falling = true;
        Transform.Rotate(new Vector3(0f, Rng.Range(-180f, 180f), 0f));
        advSpeed = Rng.Range(AdvanceMin, AdvanceMax);
        upSpeed = Rng.Range(RiseMin, RiseMax);
    }

    public void SnapInitiate(Vector3 pos)
    {
        targetPos = pos;
        curPos = Transform.Position;
        moving = true;
        falling = false;
    }

    /// <summary>Arrival: the object is put away and its value credited to the balance and the level's income.</summary>
    public void DestinedFuntion()
    {
        moving = false;
        falling = false;
        SceneObject.SetActive(false);
        AccountsManager.instance?.AddBalanceBy(dollarValue, false);
        Sfx.Play(Cue.CoinCount);
    }

    private void Fall()
    {
        upSpeed -= Time.DeltaTime * gravity;
        var t = Transform;
        var p = t.Position + t.Forward * advSpeed + t.Up * upSpeed;
        if (p.Y <= heightOffset)
        {
            p.Y = heightOffset;
            falling = false;
            Sfx.Play(Cue.CoinLand);
        }
        t.Position = p;
    }

    private void Fly()
    {
        var left = targetPos - curPos;
        float distance = left.Length();
        float step = Time.DeltaTime * snapSpeed * Rng.Range(SnapJitterMin, SnapJitterMax);
        curPos = distance <= step ? targetPos : curPos + left * (step / distance);
        Transform.Position = curPos;
        if (curPos == targetPos) DestinedFuntion();
    }
}
