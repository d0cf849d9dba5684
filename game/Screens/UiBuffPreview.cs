/*
 * Keeps one buff icon's images, button and tooltip offset, stored together by a single Setup call
 * and read back through get-only properties.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.Ui;
using Qor.Ui.Buttons;

namespace Game.Screens;

/// <summary>A small buff icon whose button opens the buff's tooltip above it.</summary>
public sealed class UiBuffPreview : Component
{
    /// <summary>
    /// Null until Setup runs, whatever the non-nullable type says, so Setup has to come before
    /// Sprite is used.
    /// </summary>
    private Image _sprite = null!;
    private Image? _icon;
    private UiQorBtn _btn = null!;
    private Vector3 _topWorldOffset;

    public Image Sprite => _sprite;

    public Image? Icon => _icon;

    public UiQorBtn Btn => _btn;

    public Vector3 TopWorldOffset => _topWorldOffset;

    public void Setup(Image sprite, Image? icon, UiQorBtn btn, Vector3 topWorldOffset)
    {
        _sprite = sprite;
        _icon = icon;
        _btn = btn;
        _topWorldOffset = topWorldOffset;
    }
}
