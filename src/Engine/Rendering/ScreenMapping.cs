using System.Numerics;

namespace Engine;

/// <summary>
/// A camera's world-to-screen mapping as the camera stands now, taken once for many points: the
/// HUD maps every event's picture each frame, and the camera's place, turn and scale need not be
/// read again for each. The arithmetic is <see cref="Camera.WorldToScreenPoint"/>'s own.
/// </summary>
public readonly struct ScreenMapping
{
    private readonly Vector3 _position;
    private readonly Quaternion _inverseRotation;
    private readonly float _scale;
    private readonly float _halfWidth;
    private readonly float _halfHeight;

    public ScreenMapping(Camera camera)
    {
        _position = camera.transform.position;
        _inverseRotation = Quaternion.Conjugate(camera.transform.rotation);
        _scale = camera.pixelsPerUnit;
        _halfWidth = Screen.width * 0.5f;
        _halfHeight = Screen.height * 0.5f;
    }

    public Vector3 WorldToScreenPoint(Vector3 worldPoint)
    {
        var local = Vector3.Transform(worldPoint - _position, _inverseRotation);
        return new Vector3(local.X * _scale + _halfWidth, local.Y * _scale + _halfHeight, local.Z);
    }
}
