namespace Qor.Ui.Icons;

public abstract partial class QorFlyIconsAnimator
{
    /// <summary>Whatever a concrete animator needs of a burst, passed unchanged to its hooks.</summary>
    public abstract class BurstCustomData;
}
