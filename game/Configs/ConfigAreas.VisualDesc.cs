using Game.Configs.Looks;

namespace Game.Configs;

public sealed partial class ConfigAreas
{
    /// <summary>The look of an area.</summary>
    public sealed class VisualDesc
    {
        /// <summary>The cell's look; its states (blocked, fake, affected, ...) are in <see cref="CellLooks"/>.</summary>
        public SpriteLook? Cell;

        public CellLooks CellStates = new();

        public SpriteLook? GridBg;

        public SpriteLook? AreaBg;

        public SpriteLook? LocPreview;

        /// <summary>"#RRGGBB" or "#RRGGBBAA".</summary>
        public string PreviewBgColor = "";
    }
}
