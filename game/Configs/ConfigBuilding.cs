using System.Numerics;
using Game.Configs.Looks;
using Game.Configs.Providers;
using Qor.Services.Localization;

namespace Game.Configs;

/// <summary>One building type.</summary>
public sealed partial class ConfigBuilding
{
    /// <summary>The look of the building's pooled scene object beyond its level sprites (bars, range circle).</summary>
    public SpriteLook? Pref;

    public float Weight = 1f;

    public Vector3 OffsetForHand;

    public Vector3 ScaleForHand = Vector3.One;

    public SpriteLook? CrashedSprite;

    /// <summary>Indexed by the building's level; a next level exists while level + 1 is below the length.</summary>
    public LvlDesc[] LvlDescs = [];

    public CompPr[] Comps = [];

    public QorLocKey Name;
}
