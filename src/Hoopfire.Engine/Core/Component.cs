using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Hoopfire.Engine.Physics;

namespace Hoopfire.Engine.Core;

/// <summary>A behaviour attached to a game object; overrides only the steps it needs.</summary>
/// <remarks>
/// Every component type keeps its public methods in a build compiled ahead of time, so the frame loop can still ask
/// which steps a type overrides (<see cref="ComponentKinds"/>).
/// </remarks>
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods)]
public abstract class Component
{
    private GameObject? owner;

    public GameObject gameObject => owner ?? throw new InvalidOperationException("The component is not attached to an object.");

    public Transform transform => gameObject.transform;

    /// <summary>Whether the component takes part in the per-frame steps.</summary>
    public bool enabled
    {
        get;
        set
        {
            if (value && !field)
            {
                owner?.Runtime.OnStartsMayRun();
            }

            field = value;
        }
    } = true;

    /// <summary>False once the owning object is destroyed; a destroyed component reads as absent.</summary>
    public bool IsAlive => owner is { IsDestroyed: false };

    public Runtime Runtime => gameObject.Runtime;

    public GameTime Time => Runtime.Time;

    internal bool Awoken { get; set; }

    internal bool Started { get; set; }

    internal void Attach(GameObject target) => owner = target;

    /// <summary>Runs once when the object joins a running scene (or, while a scene is built, after the build).</summary>
    public virtual void Awake()
    {
    }

    /// <summary>Runs once before the component's first <see cref="Update"/>.</summary>
    public virtual void Start()
    {
    }

    /// <summary>Runs every frame while the object is active.</summary>
    public virtual void Update()
    {
    }

    /// <summary>Runs every frame after every update and every due delayed routine.</summary>
    public virtual void LateUpdate()
    {
    }

    /// <summary>Runs before each fixed physics step.</summary>
    public virtual void FixedUpdate()
    {
    }

    /// <summary>Runs when the object's collider starts overlapping a trigger volume, or a trigger on this object is entered.</summary>
    public virtual void OnTriggerEnter(Collider other)
    {
    }

    /// <summary>Runs after the physics step in which a solid contact with another collider began.</summary>
    public virtual void OnCollisionEnter(Collision collision)
    {
    }

    /// <summary>Runs when the object becomes active in the hierarchy.</summary>
    public virtual void OnEnable()
    {
    }

    /// <summary>Runs when the object stops being active in the hierarchy.</summary>
    public virtual void OnDisable()
    {
    }

    /// <summary>Runs when the owning object is destroyed.</summary>
    public virtual void OnDestroy()
    {
    }

    /// <summary>Starts a delayed routine owned by this component's object.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => Runtime.Coroutines.Start(this, routine);

    /// <summary>
    /// Calls an action once after a wait in game seconds, as a routine that waits once and then acts would, and like it
    /// ends uncalled with the object's deactivation or destruction. Keep the action in a field: the call itself makes
    /// no garbage, so it suits timers started at every match event.
    /// </summary>
    public void Invoke(Action action, float seconds) => Runtime.Coroutines.Delay(this, action, seconds);

    public void StopCoroutine(Coroutine routine) => Runtime.Coroutines.Stop(routine);

    /// <summary>Another component on the same object.</summary>
    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();

    /// <summary>Destroys an object at the end of the frame.</summary>
    public void Destroy(GameObject target) => Runtime.Destroy(target);

    /// <summary>Destroys an object after a delay in game seconds.</summary>
    public void Destroy(GameObject target, float delay) => Runtime.Destroy(target, delay);
}
