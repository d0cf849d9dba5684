using Engine.Scenes;

namespace Engine.Ui;

/// <summary>Scales its canvas so the canvas is <see cref="ReferenceWidth"/> units wide whatever the screen.</summary>
public sealed class CanvasScaler : Component, IUiComponent
{
    public const float DefaultReferenceWidth = 1080f;

    private float _referenceWidth = DefaultReferenceWidth;

    public float ReferenceWidth
    {
        get => _referenceWidth;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "reference width must be positive and finite");
            }

            _referenceWidth = value;
        }
    }

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFor(int screenWidth, int screenHeight) => screenWidth / _referenceWidth;

    protected internal override void OnEnable() => GetComponent<Canvas>()?.FitToScreen();
}
