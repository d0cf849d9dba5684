namespace Engine.Tweens;

/// <summary>Something with one transparency a tween can fade: a canvas group, or an image whose
/// colour is kept while its alpha changes.</summary>
public interface ITweenAlpha
{
    float Alpha { get; set; }
}
