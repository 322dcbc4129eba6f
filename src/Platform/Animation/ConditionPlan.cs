/*
 * Tests a parameter's float value against one condition: If and IfNot look only at zero or
 * nonzero, the other modes compare with Threshold.
 */
namespace Sidestrike.Platform;

internal readonly record struct ConditionPlan(int Parameter, AnimatorConditionMode Mode, float Threshold)
{
    public bool Holds(float value) => Mode switch
    {
        AnimatorConditionMode.If => value != 0f,
        AnimatorConditionMode.IfNot => value == 0f,
        AnimatorConditionMode.Greater => value > Threshold,
        AnimatorConditionMode.Less => value < Threshold,
        AnimatorConditionMode.Equals => value == Threshold,
        _ => value != Threshold,
    };
}
