using System.Numerics;

namespace Engine;

internal enum PointerPhase { Down, Move, Up }

/// <summary>One pointer report from the host, kept in order until the next frame takes it.</summary>
internal readonly record struct PointerEvent(PointerPhase Phase, int PointerId, Vector2 Position);
