namespace Game.Background.ActionsQueue;

public sealed partial class ActionsQueueService
{
    /// <summary>The queueable actions; none is defined yet.</summary>
    public enum EAction
    {
    }
}
