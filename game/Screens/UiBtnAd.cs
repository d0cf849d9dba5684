/*
 * Swaps a button's content for a loading indicator and back, with IsLoading making repeated calls
 * harmless.
 */
using Engine.Scenes;
using Qor.Ui.Buttons;

namespace Game.Screens;

/// <summary>The loading state of a button that starts an advertisement: the content gives way to a loading indicator.</summary>
public sealed class UiBtnAd : UiQorBtnModule
{
    public SceneObject LoadingGO { get; set; } = null!;

    public bool UseCustomContentGO { get; set; }

    public SceneObject? CustomContentGO { get; set; }

    public bool IsLoading { get; private set; }

    /// <summary>
    /// Looked up on every read, so the custom content settings must not change between StartLoading
    /// and StopLoading, or another object is shown than was hidden.
    /// </summary>
    public SceneObject ContentGO => (UseCustomContentGO ? CustomContentGO : Btn.ContentRt?.Owner)
        ?? throw new InvalidOperationException("the ad button '" + Owner.Name + "' has no content object");

    public void StartLoading()
    {
        if (IsLoading)
        {
            return;
        }

        // Comes first so that missing content throws before the indicator or flag changes.
        ContentGO.SetActive(false);
        LoadingGO.SetActive(true);
        IsLoading = true;
    }

    public void StopLoading()
    {
        if (!IsLoading)
        {
            return;
        }

        ContentGO.SetActive(true);
        LoadingGO.SetActive(false);
        IsLoading = false;
    }
}
