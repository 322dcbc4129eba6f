namespace Sidestrike.Platform.Tests.Storage;

/// <summary>A config shape with a property, a field and an array, as level tables use.</summary>
internal sealed class SampleConfig
{
    public string Name { get; set; } = "";

    public int Lives = -1;

    public float[] Speeds = [];
}
