using System.Numerics;
using Curbside.Platform.Rendering;

namespace Curbside.Ui;

/// <summary>How a kind of button looks: the colour of its face and its size (the label and corners follow the height).</summary>
public sealed record ButtonStyle(Color Face, Vector2 Size);
