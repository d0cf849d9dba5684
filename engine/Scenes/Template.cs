namespace Engine.Scenes;

/// <summary>
/// A named builder for an object tree (a prefab). Every instantiation builds a fresh tree, so no two
/// copies share children or components. Callbacks run once the whole tree is built.
/// </summary>
public sealed class Template
{
    private readonly Action<SceneObject> _build;

    /// <summary>A template whose root gets a rect transform when <paramref name="withRectTransform"/> is set, for UI.</summary>
    public Template(string name, Action<SceneObject> build, bool withRectTransform = false)
    {
        WithRectTransform = withRectTransform;
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        _build = build ?? throw new ArgumentNullException(nameof(build));
    }

    public string Name { get; }

    public bool WithRectTransform { get; }

    /// <summary>Builds a copy under <paramref name="parent"/> (or at the root), named after the template
    /// unless <paramref name="name"/> is given.</summary>
    public SceneObject Instantiate(Scene scene, SceneObject? parent = null, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(scene);
        scene.Suspend();
        SceneObject? root = null;
        try
        {
            root = scene.Create(name ?? Name, parent, WithRectTransform);
            _build(root);
        }
        catch
        {
            if (root is not null)
            {
                // Kept inactive so the half-built tree never runs a callback before it goes.
                root.SetActive(false);
                scene.Destroy(root);
            }

            throw;
        }
        finally
        {
            scene.Resume(root);
        }

        return root;
    }
}
