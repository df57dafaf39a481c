using System.Numerics;

namespace Engine;

public enum InputReportKind { PointerDown, PointerMove, PointerUp, Key, Stick }

/// <summary>
/// One report the host made between frames: a pointer (<see cref="Id"/> the pointer, at
/// <see cref="Value"/>), a key (<see cref="Id"/> the key, held when <see cref="Value"/>.X is 1)
/// or a stick (<see cref="Id"/> the stick, its value).
/// </summary>
public readonly record struct InputReport(InputReportKind Kind, int Id, Vector2 Value)
{
    /// <summary>Reports it again, as the host first did.</summary>
    internal void Replay()
    {
        switch (Kind)
        {
            case InputReportKind.PointerDown: Input.PointerDown(Id, Value); break;
            case InputReportKind.PointerMove: Input.PointerMove(Id, Value); break;
            case InputReportKind.PointerUp: Input.PointerUp(Id, Value); break;
            case InputReportKind.Key: Input.SetKey((KeyCode)Id, Value.X != 0f); break;
            case InputReportKind.Stick: Input.SetStick((GamepadStick)Id, Value); break;
        }
    }
}
