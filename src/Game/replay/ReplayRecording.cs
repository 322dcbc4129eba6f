/*
 * Turns a run into lines of JSON and back. The recorder asks for the header, frame and outcome
 * lines in that order, and Load expects the same order. Load checks every line before it
 * constructs the object, so playback gets frames that have already passed a trial run through an
 * InputSnapshot.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Text.Json;

namespace Sidestrike.Game.Replay;

/// <summary>
/// A recorded run as a file: the header line, one line per frame on which the input or the frame time changed, and the
/// outcome it ended on.
/// </summary>
internal sealed class ReplayRecording(ReplayHeader header, IReadOnlyList<ReplayFrame> frames, AttemptOutcome end)
{
    public ReplayHeader Header { get; } = header;
    public IReadOnlyList<ReplayFrame> Frames { get; } = frames;
    public AttemptOutcome End { get; } = end;

    /// <summary>The screen size the recording ends with, in pixels; null when it holds none.</summary>
    public (int Width, int Height)? ScreenSize()
    {
        // A frame holds a size only when it changed, so the last value seen carries forward,
        // separately for width and height.
        int width = 0, height = 0;
        foreach (var frame in Frames)
        {
            width = frame.W ?? width;
            height = frame.H ?? height;
        }
        return width > 0 && height > 0 ? (width, height) : null;
    }

    /// <summary>
    /// The serializer escapes line breaks inside strings and does not indent, so each object stays
    /// on one line, as Load needs.
    /// </summary>
    public static string HeaderLine(ReplayHeader header) => JsonSerializer.Serialize(header, ReplayJson.Options);

    public static string FrameLine(ReplayFrame frame) => JsonSerializer.Serialize(frame, ReplayJson.Options);

    public static string EndLine(AttemptOutcome end) => JsonSerializer.Serialize(end, ReplayJson.Options);

    /// <summary>Reads and checks <paramref name="path"/>; throws <see cref="ReplayFileError"/> naming it when it cannot be read or is damaged.</summary>
    public static ReplayRecording Load(string path)
    {
        string[] lines;
        try
        {
            lines = File.ReadAllLines(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new ReplayFileError("replay file '" + path + "' cannot be read: " + e.Message);
        }
        int count = lines.Length;
        while (count > 0 && lines[count - 1].Length == 0) count--;
        if (count < 2) throw Damaged(path, count, "it holds no header and outcome");
        var header = Parse<ReplayHeader>(path, lines, 1, "a replay header");
        var end = Parse<AttemptOutcome>(path, lines, count, "the run's outcome (is the file cut short?)");
        var frames = new List<ReplayFrame>(count - 2);
        var check = new InputSnapshot();
        int previous = -1;
        // Numbers count from 1: with five lines, 1 is the header, 2 to 4 are frames and 5 is the
        // outcome.
        for (int i = 2; i < count; i++)
        {
            var frame = Parse<ReplayFrame>(path, lines, i, "a frame");
            // Starting from -1 admits the boot's frame 0. ReplayInput waits for an exact frame
            // number, so a repeated or earlier one would block all input after it.
            if (frame.F <= previous) throw Damaged(path, i, "frame " + frame.F + " comes after frame " + previous);
            // Changes build on earlier frames, so one snapshot takes them in order. ReplayInput
            // ignores this result when playing.
            if (!check.Apply(frame, out string why)) throw Damaged(path, i, why);
            previous = frame.F;
            frames.Add(frame);
        }
        // Playback stops at the outcome's frame count, so later input would go unplayed; equal is
        // allowed.
        if (end.Frames < previous) throw Damaged(path, count, "the outcome's " + end.Frames + " frames end before its input does");
        if (end.Attempts < 0) throw Damaged(path, count, "the outcome counts " + end.Attempts + " attempts");
        return new ReplayRecording(header, frames, end);
    }

    private static T Parse<T>(string path, string[] lines, int number, string expected) where T : class
    {
        try
        {
            // The JSON literal null deserializes to null. The error thrown for it is no
            // JsonException, so the catch below leaves it alone.
            return JsonSerializer.Deserialize<T>(lines[number - 1], ReplayJson.Options) ?? throw Damaged(path, number, "expected " + expected);
        }
        catch (JsonException e)
        {
            throw Damaged(path, number, "expected " + expected + " (" + e.Message + ")");
        }
    }

    private static ReplayFileError Damaged(string path, int line, string why) =>
        new("replay file '" + path + "' is damaged" + (line > 0 ? " at line " + line : "") + ": " + why);
}
