using Engine.Ui;

namespace Game.Configs.Providers;

/// <summary>Hands out the text component.</summary>
public interface ITextGetter : IGetter
{
    Text Get();
}
