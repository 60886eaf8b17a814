namespace Lumeta.Platform.Objects;

/// <summary>
/// Base of every behaviour. The engine calls, per frame and in tree order
/// (parent before children, siblings in order, roots in creation order):
/// <list type="number">
/// <item><see cref="Woken"/> once, as soon as the object is created or instantiated (or first made active),
/// before any start step of the objects created with it;</item>
/// <item><see cref="Start"/> once, in the start slot of the frame before the behaviour's first <see cref="Step"/>;</item>
/// <item><see cref="Step"/> every frame while the behaviour is enabled and its object active;</item>
/// <item><see cref="AfterStep"/> every frame after all per-frame steps;</item>
/// <item><see cref="OnPause"/> (true when the app goes to the background, false when it returns) and <see cref="OnQuit"/>.</item>
/// </list>
/// Disabled behaviours and inactive objects get no steps; a disabled behaviour starts when first enabled.
/// </summary>
public abstract class Behaviour : Component
{
    private bool enabled = true;

    internal bool IsWoken { get; set; }

    internal bool IsStarted { get; set; }

    /// <summary>Disabled behaviours get no steps; enabling one that never started lets it start next frame.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (value && !enabled && !IsStarted)
            {
                // The engine looks for behaviours to start only after its trees changed.
                Engine.TreeChanged();
            }

            enabled = value;
        }
    }

    /// <summary>True when the behaviour is enabled and its object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && Node.ActiveInHierarchy && !Node.IsDestroyed;

    /// <summary>
    /// The frame's elapsed seconds. Reading it tells the engine that the step times something,
    /// so the window keeps its frames coming; a step that waits for nothing reads it only while
    /// it does.
    /// </summary>
    protected static float DeltaTime => Engine.Current.MeasureDeltaTime();

    public virtual void Woken()
    {
    }

    public virtual void Start()
    {
    }

    public virtual void Step()
    {
    }

    public virtual void AfterStep()
    {
    }

    public virtual void OnPause(bool paused)
    {
    }

    public virtual void OnQuit()
    {
    }

    /// <summary>The first active object with this name, in tree order, in any loaded scene.</summary>
    protected static Node? Find(string name) => Engine.Current.Find(name);

    /// <summary>Instantiates the template of this name into the current scene.</summary>
    protected static Node? Instantiate(string templateName) => Engine.Current.Instantiate(templateName);

    /// <summary>Destroys the object at the end of the frame.</summary>
    protected static void Destroy(Node target) => Engine.Current.Destroy(target);
}
