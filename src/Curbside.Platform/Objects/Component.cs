using System.Collections;
using Curbside.Platform.Core;
using Curbside.Platform.Physics;
using Curbside.Platform.Timing;

namespace Curbside.Platform.Objects;

/// <summary>
/// A behaviour attached to a scene object. The engine calls its lifecycle methods in this order:
/// <see cref="Awake"/> when its object is first active, <see cref="OnEnable"/>, <see cref="Start"/> before its
/// first step, then <see cref="FixedUpdate"/>, <see cref="Update"/> and <see cref="LateUpdate"/> every frame,
/// <see cref="OnDisable"/> and finally <see cref="OnDestroy"/>. A component of an inactive object gets none.
/// </summary>
public abstract class Component
{
    bool enabled = true;

    /// <summary>The object this component is attached to.</summary>
    public GameObject GameObject { get; internal set; } = null!;

    /// <summary>The transform of the object.</summary>
    public Transform Transform => GameObject.Transform;

    /// <summary>The object's name.</summary>
    public string Name => GameObject.Name;

    /// <summary>The object's tag.</summary>
    public string Tag => GameObject.Tag;

    /// <summary>Whether the component takes part in the frame; a disabled one gets no steps.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            GameObject.Runtime.Lifecycle.Refresh(this);
        }
    }

    /// <summary>Whether the component is enabled, on an active object, and not destroyed.</summary>
    public bool IsActiveAndEnabled => IsLive;

    /// <summary>Whether the component or its object has been destroyed.</summary>
    public bool IsDestroyed { get; internal set; }

    internal bool Awoken;
    internal bool Started;
    internal bool IsLive;
    internal bool StartQueued;
    internal int FixedSlot = -1;
    internal int UpdateSlot = -1;
    internal int LateSlot = -1;

    /// <summary>Called once, when the object is first active.</summary>
    protected virtual void Awake() { }

    /// <summary>Called each time the component becomes enabled on an active object.</summary>
    protected virtual void OnEnable() { }

    /// <summary>Called once, before the component's first step.</summary>
    protected virtual void Start() { }

    /// <summary>Called every fixed step of 0.02 s of scaled time.</summary>
    protected virtual void FixedUpdate() { }

    /// <summary>Called every frame.</summary>
    protected virtual void Update() { }

    /// <summary>Called every frame after every component's <see cref="Update"/>.</summary>
    protected virtual void LateUpdate() { }

    /// <summary>Called each time the component stops taking part in the frame.</summary>
    protected virtual void OnDisable() { }

    /// <summary>Called once when the component or its object is destroyed.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>Called in the physics step in which a collider of this object (or of its rigid body) starts touching another.</summary>
    protected virtual void OnCollisionEnter(Collision collision) { }

    /// <summary>Called every physics step while the touch goes on.</summary>
    protected virtual void OnCollisionStay(Collision collision) { }

    /// <summary>Called in the physics step in which the touch ends.</summary>
    protected virtual void OnCollisionExit(Collision collision) { }

    /// <summary>Called in the physics step in which <paramref name="other"/> and a collider of this object start to overlap, one of them a trigger volume.</summary>
    protected virtual void OnTriggerEnter(Collider other) { }

    /// <summary>Called every physics step while the overlap with <paramref name="other"/> goes on.</summary>
    protected virtual void OnTriggerStay(Collider other) { }

    /// <summary>Called in the physics step in which the overlap with <paramref name="other"/> ends.</summary>
    protected virtual void OnTriggerExit(Collider other) { }

    /// <summary>Gets a component of the given type on the same object.</summary>
    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    /// <summary>Gets a component of the given type on the object or its descendants.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>Starts a timed sequence owned by this component; it runs to its first wait at once.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => GameObject.Runtime.Scheduler.Start(this, routine);

    /// <summary>Stops one timed sequence of this component.</summary>
    public void StopCoroutine(Coroutine? routine) => GameObject.Runtime.Scheduler.Stop(routine);

    /// <summary>Stops every timed sequence of this component.</summary>
    public void StopAllCoroutines() => GameObject.Runtime.Scheduler.StopAll(this);

    /// <summary>Calls the parameterless method <paramref name="methodName"/> of this component after <paramref name="delay"/> scaled seconds.</summary>
    public void Invoke(string methodName, float delay) => GameObject.Runtime.Scheduler.Invoke(this, methodName, delay);

    /// <summary>Cancels every delayed call of this component.</summary>
    public void CancelInvoke() => GameObject.Runtime.Scheduler.CancelInvoke(this, null);

    /// <summary>Cancels the delayed calls of one method of this component.</summary>
    public void CancelInvoke(string methodName) => GameObject.Runtime.Scheduler.CancelInvoke(this, methodName);

    /// <summary>Whether a delayed call of <paramref name="methodName"/> is pending.</summary>
    public bool IsInvoking(string methodName) => GameObject.Runtime.Scheduler.IsInvoking(this, methodName);

    internal void CallAwake() => Awake();
    internal void CallOnEnable() => OnEnable();
    internal void CallStart() => Start();
    internal void CallFixedUpdate() => FixedUpdate();
    internal void CallUpdate() => Update();
    internal void CallLateUpdate() => LateUpdate();
    internal void CallOnDisable() => OnDisable();
    internal void CallOnDestroy() => OnDestroy();
    internal void CallOnCollisionEnter(Collision collision) => OnCollisionEnter(collision);
    internal void CallOnCollisionStay(Collision collision) => OnCollisionStay(collision);
    internal void CallOnCollisionExit(Collision collision) => OnCollisionExit(collision);
    internal void CallOnTriggerEnter(Collider other) => OnTriggerEnter(other);
    internal void CallOnTriggerStay(Collider other) => OnTriggerStay(other);
    internal void CallOnTriggerExit(Collider other) => OnTriggerExit(other);

    /// <inheritdoc/>
    public override string ToString() => $"{GameObject?.Name} ({GetType().Name})";
}
