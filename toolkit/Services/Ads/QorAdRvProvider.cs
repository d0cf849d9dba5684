/*
 * Sets the contract between QorAdsManager and a source of rewarded ads: poll the state, play, then
 * read and reset the result. Derived classes raise the events through the Trigger methods, since
 * C# lets only the declaring class invoke an event.
 */
namespace Qor.Services.Ads;

/// <summary>A rewarded-ad provider.</summary>
public abstract class QorAdRvProvider
{
    public event Action<QorAdStartedDesc>? EvStarted;

    public event Action<QorAdEndedDesc>? EvEnded;

    public event Action<QorAdPaidDesc>? EvPaid;

    public abstract bool IsLoaded();

    public abstract bool IsPlaying();

    public abstract void Play();

    /// <summary>
    /// Null means that no result is waiting; ResetResult brings that state back.
    /// </summary>
    public abstract QorAdResultDesc? GetResult();

    public abstract void ResetResult();

    protected void TriggerEvStarted(QorAdStartedDesc desc)
    {
        EvStarted?.Invoke(desc);
    }

    protected void TriggerEvEnded(QorAdEndedDesc desc)
    {
        EvEnded?.Invoke(desc);
    }

    protected void TriggerEvPaid(QorAdPaidDesc desc)
    {
        EvPaid?.Invoke(desc);
    }
}
