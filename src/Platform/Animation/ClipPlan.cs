/*
 * Turns an authored clip into a form that can be sampled by bone index. Compile walks the tracks
 * and then the events, adding each problem to the compiler's list and carrying on, so one pass
 * reports them all; it constructs a plan only if it added none. Playback first maps running time
 * into the clip with LocalTime, then either reads the tracks in turn or asks Sample for a single
 * bone, which finds its track through a lookup array built once in the constructor.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Numerics;

namespace Sidestrike.Platform;

/// <summary>A clip compiled against a controller's bone table, its events sorted by time.</summary>
internal sealed class ClipPlan
{
    private ClipPlan(string name, float length, bool loop, TrackPlan[] tracks, AnimationEvent[] events)
    {
        Name = name;
        Length = length;
        Loop = loop;
        Tracks = tracks;
        Events = events;
        // The lookup reaches only to the highest bone keyed here: tracks for bones 2 and 5 give
        // [-1, -1, 0, -1, -1, 1]. It holds one track per bone, which Compile ensures by rejecting
        // duplicates.
        int bones = 0;
        foreach (var track in tracks) bones = Math.Max(bones, track.Bone + 1);
        trackOfBone = new int[bones];
        Array.Fill(trackOfBone, -1);
        for (int i = 0; i < tracks.Length; i++) trackOfBone[tracks[i].Bone] = i;
    }

    // Bone index to track index, -1 for a bone the clip does not key.
    private readonly int[] trackOfBone;

    public string Name { get; }
    public float Length { get; }
    public bool Loop { get; }
    public TrackPlan[] Tracks { get; }
    public AnimationEvent[] Events { get; }

    /// <summary>The time within the clip after <paramref name="time"/> seconds of play: wrapped when looping, else held at the end.</summary>
    public float LocalTime(double time)
    {
        if (!Loop) return (float)Math.Min(time, Length);
        // With Length 2, time 5 wraps to 5 - 2 * 2 = 1. The work is done in double so that long
        // play times keep their fraction.
        double t = time - Math.Floor(time / Length) * Length;
        // Rounding can land on Length itself: a time just below zero, such as -1e-20, gives 0 + 2
        // = 2, which must wrap to the start.
        return t >= Length ? 0f : (float)t;
    }

    /// <summary>Bone <paramref name="bone"/>'s key at clip time <paramref name="t"/>, as <see cref="Pose.Sample"/> gives it; false when no track keys it.</summary>
    public bool Sample(int bone, float t, out Quaternion rotation, out Vector3 offset)
    {
        // Bone indices come from a table shared with other clips, so one past the end of this
        // lookup is valid and means unkeyed.
        int track = bone < trackOfBone.Length ? trackOfBone[bone] : -1;
        if (track < 0)
        {
            rotation = Quaternion.Identity;
            offset = Vector3.Zero;
            return false;
        }
        rotation = Tracks[track].Rotation(t);
        offset = Tracks[track].Offset(t);
        return true;
    }

    /// <summary>Checks <paramref name="clip"/> and compiles it, or adds its problems to the compiler's and returns null.</summary>
    public static ClipPlan? Compile(AnimationClip clip, string where, ControllerCompiler compiler)
    {
        var problems = compiler.Problems;
        var inv = CultureInfo.InvariantCulture;
        string name = string.IsNullOrEmpty(clip.Name) ? "(unnamed)" : clip.Name;
        string at = $"{where} clip '{name}'";
        // The list may already hold problems from elsewhere, so success is judged by whether it
        // grows from this count.
        int before = problems.Count;
        float length = clip.Length;
        // LocalTime divides by the length when looping, so zero must not get through.
        if (!float.IsFinite(length) || length <= 0f)
            problems.Add(string.Create(inv, $"{at}: length {length} must be more than 0 seconds."));

        var tracks = new List<TrackPlan>();
        var tracked = new HashSet<string>(StringComparer.Ordinal);
        var trackList = clip.Tracks ?? new List<BoneTrack>();
        for (int i = 0; i < trackList.Count; i++)
        {
            var track = trackList[i];
            if (track == null || string.IsNullOrEmpty(track.Bone))
            {
                problems.Add($"{at} Tracks[{i}] names no bone.");
                continue;
            }
            // The name is claimed before its keys are checked, so a second track is reported even
            // when the first is empty or bad.
            if (!tracked.Add(track.Bone))
            {
                problems.Add($"{at} Tracks[{i}]: bone '{track.Bone}' has a track already.");
                continue;
            }
            var keys = track.Keys ?? new List<Keyframe>();
            bool keysOk = true;
            for (int k = 0; k < keys.Count; k++)
            {
                var key = keys[k];
                string keyAt = $"{at} Tracks[{i}] ('{track.Bone}') Keys[{k}]";
                if (key == null || (key.Rotation == null && key.Offset == null))
                {
                    problems.Add($"{keyAt} has no rotation and no offset; expected one or both.");
                    keysOk = false;
                }
                else if (!(key.Time >= 0f && key.Time <= length))
                {
                    problems.Add(string.Create(inv, $"{keyAt}: time {key.Time} is outside the clip; expected 0 to {length} seconds."));
                    keysOk = false;
                }
            }
            // A track without keys is no problem but is dropped, leaving its bone unkeyed.
            if (keysOk && keys.Count > 0) tracks.Add(new TrackPlan(compiler.Bone(track.Bone), keys));
        }

        var events = new List<AnimationEvent>();
        var eventList = clip.Events ?? new List<AnimationEvent>();
        for (int i = 0; i < eventList.Count; i++)
        {
            var e = eventList[i];
            if (e == null || string.IsNullOrEmpty(e.Function))
                problems.Add($"{at} Events[{i}] names no function.");
            else if (!(e.Time >= 0f && e.Time <= length))
                problems.Add(string.Create(inv, $"{at} Events[{i}] ('{e.Function}'): time {e.Time} is outside the clip; expected 0 to {length} seconds."));
            else
            {
                // Stable: events at one time fire in the order they were written.
                int j = events.Count;
                while (j > 0 && events[j - 1].Time > e.Time) j--;
                events.Insert(j, e);
            }
        }
        return problems.Count > before ? null : new ClipPlan(name, length, clip.Loop, tracks.ToArray(), events.ToArray());
    }
}
