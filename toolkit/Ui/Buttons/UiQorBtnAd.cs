/*
 * Swaps a button's content for a spinning object while something is awaited, and back again.
 * StartLoading and StopLoading form a pair around one tween, and repeated calls of either have no
 * effect.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.Tweens;

namespace Qor.Ui.Buttons;

/// <summary>A loading state for a button that waits for something (an advertisement): a spinner in place of the content.</summary>
public sealed class UiQorBtnAd : UiQorBtnModule
{
    /// <summary>
    /// Doubles as the loading flag: not null exactly between a start and its stop.
    /// </summary>
    private Tween? _tween;

    public SceneObject? LoadingGO { get; set; }

    public bool UseCustomContentGO { get; set; }

    public SceneObject? CustomContentGO { get; set; }

    public SceneObject? ContentGO => UseCustomContentGO ? CustomContentGO : Btn.ContentRt?.Owner;

    public bool IsLoading => _tween is not null;

    public void StartLoading()
    {
        if (_tween is not null)
        {
            return;
        }

        ContentGO?.SetActive(false);
        LoadingGO?.SetActive(true);
        // Without a loading object, this component's own transform spins instead.
        var spun = LoadingGO?.Transform ?? Transform;
        _tween = spun.TweenLocalRotationBy(new Vector3(0f, 0f, -359f), 1.5f).SetLoops(-1).SetAutoKill(false);
    }

    public void StopLoading()
    {
        if (_tween is null)
        {
            return;
        }

        ContentGO?.SetActive(true);
        LoadingGO?.SetActive(false);
        _tween.Kill();
        _tween = null;
    }
}
