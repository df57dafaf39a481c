using System.Globalization;
using System.Numerics;

namespace Engine;

/// <summary>
/// An orthographic camera looking along its forward axis (+z when unturned). The view is
/// <see cref="orthographicSize"/> world units from the centre to the top edge of the virtual screen;
/// screen points are virtual pixels with the origin at the bottom left and z the depth in front of
/// the camera. The camera's whole rotation is honoured, so a camera turned about z turns the view.
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";
    public const float DefaultOrthographicSize = 5f;

    private float _orthographicSize = DefaultOrthographicSize;

    /// <summary>Always true: the game is 2D and the engine draws through orthographic cameras only.</summary>
    public bool orthographic => true;

    /// <summary>Half the view's height in world units; only positive sizes are taken.</summary>
    public float orthographicSize
    {
        get => _orthographicSize;
        set
        {
            if (value > 0f && float.IsFinite(value)) _orthographicSize = value;
            else Log.Warning("Camera '" + name + "': orthographicSize must be a positive number, keeping " +
                                 _orthographicSize.ToString(CultureInfo.InvariantCulture) + ".");
        }
    }

    /// <summary>What the host clears the frame to before drawing the world.</summary>
    public Color backgroundColor { get; set; } = Color.black;

    /// <summary>The camera that draws the world: the first enabled one tagged "MainCamera", else the first enabled one.</summary>
    public static Camera? main => RenderWorld.MainCamera;

    public override void OnEnable() => RenderWorld.Register(this);

    public override void OnDisable() => RenderWorld.Unregister(this);

    public int pixelWidth => Screen.width;
    public int pixelHeight => Screen.height;
    public float aspect => Screen.width / (float)Screen.height;

    /// <summary>Virtual pixels per world unit.</summary>
    public float pixelsPerUnit => Screen.height / (2f * _orthographicSize);

    public Vector3 WorldToScreenPoint(Vector3 worldPoint) => screenMapping.WorldToScreenPoint(worldPoint);

    /// <summary>The mapping as the camera stands now, for mapping many points.</summary>
    public ScreenMapping screenMapping => new(this);

    /// <summary>The world point under a screen point; the screen point's z is the depth in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screenPoint)
    {
        float scale = pixelsPerUnit;
        var local = new Vector3((screenPoint.X - Screen.width * 0.5f) / scale, (screenPoint.Y - Screen.height * 0.5f) / scale, screenPoint.Z);
        return Vector3.Transform(local, transform.rotation) + transform.position;
    }

    /// <summary>
    /// World to virtual screen pixels as one matrix (row vectors, as System.Numerics), the same
    /// mapping as <see cref="WorldToScreenPoint"/>, for the host to draw with.
    /// </summary>
    public Matrix4x4 worldToScreenMatrix
    {
        get
        {
            float scale = pixelsPerUnit;
            return Matrix4x4.CreateTranslation(-transform.position) *
                   Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(transform.rotation)) *
                   Matrix4x4.CreateScale(scale, scale, 1f) *
                   Matrix4x4.CreateTranslation(Screen.width * 0.5f, Screen.height * 0.5f, 0f);
        }
    }
}
