using BrawlTour.Engine.SceneGraph;

namespace BrawlTour.Engine.Ui;

/// <summary>
/// An on/off switch. A click flips it; setting <see cref="IsOn"/> by code or by a click notifies the
/// change listeners only when the value really changes. Its on and off objects show the state.
/// </summary>
public sealed class Toggle : Selectable
{
    private bool isOn;
    private SceneObject? onObject;
    private SceneObject? offObject;

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value) return;
            isOn = value;
            ShowState();
            Changed.Invoke(value);
        }
    }

    /// <summary>Shown while on (a knob to the right, a tick), hidden while off.</summary>
    public SceneObject? OnObject
    {
        get => onObject;
        set
        {
            onObject = value;
            ShowState();
        }
    }

    /// <summary>Shown while off, hidden while on.</summary>
    public SceneObject? OffObject
    {
        get => offObject;
        set
        {
            offObject = value;
            ShowState();
        }
    }

    public UiEvent<bool> Changed { get; private set; } = new();

    public void RemoveAllListeners() => Changed.RemoveAllListeners();

    /// <summary>Sets the value and its look without telling the listeners.</summary>
    public void SetIsOnWithoutNotify(bool value)
    {
        isOn = value;
        ShowState();
    }

    protected internal override void Awake() => ShowState();

    protected internal override void OnPointerClick(in PointerEvent e)
    {
        if (Interactable) IsOn = !IsOn;
    }

    protected internal override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        Changed = Changed.Copy();
    }

    private void ShowState()
    {
        onObject?.SetActive(isOn);
        offObject?.SetActive(!isOn);
    }
}
