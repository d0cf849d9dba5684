using Game.Configs.Looks;

namespace Game.Combat.Buffs;

/// <summary>The numbers and sprites one application of a buff hands to its action.</summary>
public readonly record struct BuffValues(float Float1, float Float2, SpriteLook? Sprite1, SpriteLook? Sprite2);
