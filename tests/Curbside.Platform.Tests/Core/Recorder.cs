/*
 * Turns callbacks into lines of text so that tests can compare their order, across objects when
 * several recorders are given the same list.
 */
using Curbside.Platform.Objects;

namespace Curbside.Platform.Tests.Core;

/// <summary>Writes every lifecycle callback it gets to a shared journal as "name:Callback".</summary>
public class Recorder : Component
{
    public List<string> Journal { get; set; } = [];

    /// <summary>
    /// Silences the three per-frame callbacks; waking, starting, disabling and destroying are still
    /// written.
    /// </summary>
    public bool RecordSteps { get; set; } = true;

    /// <summary>
    /// Uses the name at the time of the callback, as in "a:Awake".
    /// </summary>
    void Note(string what) => Journal.Add($"{Name}:{what}");

    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");

    protected override void FixedUpdate()
    {
        if (RecordSteps) Note("FixedUpdate");
    }

    protected override void Update()
    {
        if (RecordSteps) Note("Update");
    }

    protected override void LateUpdate()
    {
        if (RecordSteps) Note("LateUpdate");
    }
}
