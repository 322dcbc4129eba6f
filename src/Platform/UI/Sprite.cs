using System;

namespace Sidestrike.Platform;

/// <summary>A named image: a <see cref="Sidestrike.Platform.Texture"/> drawn by the game in memory, or a built-in <see cref="SpriteShape"/>.</summary>
public sealed class Sprite
{
    private static readonly Sprite[] Builtins = CreateBuiltins();

    public Sprite(string name, Texture texture)
    {
        Name = name;
        Texture = texture ?? throw new ArgumentNullException(nameof(texture));
    }

    private Sprite(SpriteShape shape)
    {
        Name = shape.ToString();
        Shape = shape;
    }

    public string Name { get; }

    /// <summary>The pixels, or null for a shape.</summary>
    public Texture? Texture { get; }

    public SpriteShape Shape { get; }

    /// <summary>The shared sprite of a built-in shape.</summary>
    public static Sprite Of(SpriteShape shape)
    {
        if (shape == SpriteShape.None) throw new ArgumentException("A built-in sprite needs a shape.", nameof(shape));
        return Builtins[(int)shape];
    }

    public override string ToString() => "Sprite '" + Name + "'";

    private static Sprite[] CreateBuiltins()
    {
        var shapes = Enum.GetValues<SpriteShape>();
        var all = new Sprite[shapes.Length];
        foreach (var s in shapes)
            if (s != SpriteShape.None) all[(int)s] = new Sprite(s);
        return all;
    }
}
