namespace Engine.Scenes;

/// <summary>
/// A named builder for an object tree (a prefab). Every instantiation builds a fresh tree, so no two
/// copies share children or components. Callbacks run once the whole tree is built.
/// </summary>
public sealed class Template
{
    private readonly Action<SceneObject> _build;

    public Template(string name, Action<SceneObject> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        _build = build ?? throw new ArgumentNullException(nameof(build));
    }

    public string Name { get; }

    /// <summary>Builds a copy under <paramref name="parent"/> (or at the root), named after the template
    /// unless <paramref name="name"/> is given.</summary>
    public SceneObject Instantiate(Scene scene, SceneObject? parent = null, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(scene);
        scene.Suspend();
        SceneObject? root = null;
        try
        {
            root = scene.Create(name ?? Name, parent);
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
