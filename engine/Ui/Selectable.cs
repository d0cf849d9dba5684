using Engine.Core;
using Engine.Scenes;

namespace Engine.Ui;

/// <summary>A UI element the pointer can press. A non-interactable one takes no pointer events.</summary>
public class Selectable : Component, IUiComponent, IPointerDownHandler, IPointerUpHandler
{
    private bool _interactable = true;
    private SelectionTransition _transition = SelectionTransition.ColorTint;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            if (!value)
            {
                IsPressed = false;
            }

            ApplyTint();
        }
    }

    public SelectionTransition Transition
    {
        get => _transition;
        set
        {
            _transition = value;
            ApplyTint();
        }
    }

    /// <summary>The graphic a colour transition tints; by default a graphic on the same object.</summary>
    public Graphic? TargetGraphic { get; set; }

    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);

    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    public bool IsPressed { get; private set; }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!_interactable)
        {
            return;
        }

        IsPressed = true;
        ApplyTint();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        IsPressed = false;
        ApplyTint();
    }

    protected internal override void OnCreate() => ApplyTint();

    private void ApplyTint()
    {
        // Looked up when first needed: the graphic may be added after the selectable.
        TargetGraphic ??= Owner?.GetComponent<Graphic>();
        if (TargetGraphic is not { } graphic)
        {
            return;
        }

        graphic.Tint = _transition == SelectionTransition.None ? Color.White
            : !_interactable ? DisabledColor
            : IsPressed ? PressedColor
            : Color.White;
    }
}
