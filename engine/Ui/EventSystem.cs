using System.Numerics;
using Engine.Core;
using Engine.Scenes;

namespace Engine.Ui;

/// <summary>
/// Turns the pointer into UI events at the start of each frame, before updates: down, up and click, and
/// drag begin, drag and drag end. The pointer reaches the topmost raycast target (by canvas order, only
/// on canvases with an enabled raycaster); each event goes to the nearest object at or above it with a
/// live handler for it. A click needs press and release over the same click handler. A drag begins once
/// the pointer has moved <see cref="DragThreshold"/> pixels; when the dragged object is not the pressed
/// one, the press ends there and no click follows.
/// </summary>
public sealed class EventSystem
{
    private readonly EngineLoop _loop;
    private readonly PointerEventData _data = new();
    private SceneObject? _pressTarget;
    private SceneObject? _clickTarget;
    private SceneObject? _dragTarget;
    private Vector2 _lastPosition;
    private bool _pressing;

    internal EventSystem(EngineLoop loop)
    {
        _loop = loop;
    }

    public bool Enabled { get; set; } = true;

    /// <summary>Pixels the pointer must move while pressed before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The topmost raycast target under a screen point (pixels, y up), or null.</summary>
    public Graphic? Raycast(Vector2 screenPoint) => UiWalker.Raycast(_loop.Graphics.Canvases.Sorted, screenPoint);

    internal void Process()
    {
        if (!Enabled)
        {
            return;
        }

        var input = _loop.Input;
        var position = input.PointerPosition;
        _data.Position = position;
        _data.Delta = position - _lastPosition;
        if (input.PointerPressedThisFrame && !_pressing)
        {
            Press(position);
        }

        if (_pressing)
        {
            FollowDrag(position);
        }

        if (input.PointerReleasedThisFrame && _pressing)
        {
            Release(position);
        }

        _lastPosition = position;
    }

    private void Press(Vector2 position)
    {
        _pressing = true;
        _data.PressPosition = position;
        _data.Delta = Vector2.Zero;
        _data.Dragging = false;
        var hit = Raycast(position)?.Owner;
        _data.PressRaycastTarget = hit;
        _clickTarget = FindHandler(hit, PointerEventKind.Click);
        _pressTarget = FindHandler(hit, PointerEventKind.Down) ?? _clickTarget;
        _dragTarget = FindHandler(hit, PointerEventKind.Drag);
        Send(_pressTarget, PointerEventKind.Down);
    }

    private void FollowDrag(Vector2 position)
    {
        if (_dragTarget is null)
        {
            return;
        }

        if (!_data.Dragging && Vector2.Distance(position, _data.PressPosition) >= DragThreshold)
        {
            _data.Dragging = true;
            Send(_dragTarget, PointerEventKind.BeginDrag);
            if (_pressTarget != _dragTarget)
            {
                Send(_pressTarget, PointerEventKind.Up);
                _pressTarget = null;
                _clickTarget = null;
            }
        }
        else if (_data.Dragging && _data.Delta != Vector2.Zero)
        {
            Send(_dragTarget, PointerEventKind.Drag);
        }
    }

    private void Release(Vector2 position)
    {
        Send(_pressTarget, PointerEventKind.Up);
        if (_clickTarget is not null && FindHandler(Raycast(position)?.Owner, PointerEventKind.Click) == _clickTarget)
        {
            Send(_clickTarget, PointerEventKind.Click);
        }

        if (_data.Dragging)
        {
            Send(_dragTarget, PointerEventKind.EndDrag);
        }

        _pressing = false;
        _data.Dragging = false;
        _pressTarget = null;
        _clickTarget = null;
        _dragTarget = null;
    }

    private static SceneObject? FindHandler(SceneObject? start, PointerEventKind kind)
    {
        for (var node = start; node is not null; node = node.Parent)
        {
            var components = node.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i].IsLive && Handles(components[i], kind))
                {
                    return node;
                }
            }
        }

        return null;
    }

    private static bool Handles(Component component, PointerEventKind kind) => kind switch
    {
        PointerEventKind.Down => component is IPointerDownHandler,
        PointerEventKind.Up => component is IPointerUpHandler,
        PointerEventKind.Click => component is IPointerClickHandler,
        PointerEventKind.BeginDrag => component is IBeginDragHandler,
        PointerEventKind.Drag => component is IDragHandler,
        _ => component is IEndDragHandler,
    };

    private void Send(SceneObject? target, PointerEventKind kind)
    {
        if (target is null || target.IsDestroyed)
        {
            return;
        }

        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsLive)
            {
                continue;
            }

            try
            {
                Deliver(component, kind);
            }
            catch (Exception e)
            {
                _loop.Log.Exception(e);
            }
        }
    }

    private void Deliver(Component component, PointerEventKind kind)
    {
        switch (kind)
        {
            case PointerEventKind.Down when component is IPointerDownHandler h:
                h.OnPointerDown(_data);
                break;
            case PointerEventKind.Up when component is IPointerUpHandler h:
                h.OnPointerUp(_data);
                break;
            case PointerEventKind.Click when component is IPointerClickHandler h:
                h.OnPointerClick(_data);
                break;
            case PointerEventKind.BeginDrag when component is IBeginDragHandler h:
                h.OnBeginDrag(_data);
                break;
            case PointerEventKind.Drag when component is IDragHandler h:
                h.OnDrag(_data);
                break;
            case PointerEventKind.EndDrag when component is IEndDragHandler h:
                h.OnEndDrag(_data);
                break;
        }
    }
}
