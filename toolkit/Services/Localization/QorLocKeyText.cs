/*
 * Resolves a key and writes the text to a component of the same scene object. Creation and the Set
 * overloads all end in SetImpl, so a locale switch shows only after another Set.
 */
using Engine.Scenes;

namespace Qor.Services.Localization;

/// <summary>Shows the localized text of a key on its scene object, once when created and on every Set.</summary>
public sealed class QorLocKeyText : Component
{
    private readonly QorLocKey _key;
    private readonly IQorAligner[] _autoAligners;

    public QorLocKeyText(QorLocKey key, IQorAligner[] autoAligners)
    {
        _key = key;
        _autoAligners = autoAligners;
    }

    public void Set()
    {
        SetImpl(_key.Raw.QorLocalized());
    }

    public void Set<T0>(T0 arg0)
    {
        SetImpl(_key.Localized(arg0));
    }

    public void Set<T0, T1>(T0 arg0, T1 arg1)
    {
        SetImpl(_key.Localized(arg0, arg1));
    }

    public void Set<T0, T1, T2>(T0 arg0, T1 arg1, T2 arg2)
    {
        SetImpl(_key.Localized(arg0, arg1, arg2));
    }

    protected override void OnCreate()
    {
        // No arguments are filled in here, so a text such as "{0} coins" shows its placeholder
        // until a Set with arguments.
        Set();
    }

    private void SetImpl(string text)
    {
        // The view wins when both components exist, since it also fits its box.
        if (GetComponent<IQorTextView>() is { } view)
            view.Set(text);
        else if (GetComponent<IQorTextRenderer>() is { } renderer)
            renderer.Text = text;

        // Runs after the text is written, because the aligners depend on its new size.
        foreach (var aligner in _autoAligners)
            aligner.Align();
    }
}
