using Lumetra.Engine.Input;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Visuals;

namespace Lumetra.Engine.Interface;

/// <summary>A list of listeners; a raise calls those present when it began, so a listener may change the list.</summary>
[Serializable]
public sealed class UiEvent
{
    private readonly List<Action> listeners = [];

    public int Count => listeners.Count;

    public void AddListener(Action a) => listeners.Add(a);

    public void RemoveListener(Action a) => listeners.Remove(a);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke()
    {
        foreach (var l in listeners.ToArray())
            l();
    }
}

/// <summary>A list of listeners of one value, raised like <see cref="UiEvent"/>.</summary>
[Serializable]
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> listeners = [];

    public void AddListener(Action<T> a) => listeners.Add(a);

    public void RemoveListener(Action<T> a) => listeners.Remove(a);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T value)
    {
        foreach (var l in listeners.ToArray())
            l(value);
    }
}

/// <summary>A pressable interface element: it looks pressed while held and greyed while not interactable.</summary>
public class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public UiEvent OnClick { get; } = new();
    public bool Interactable { get; set; } = true;

    [field: NonSerialized]
    public bool IsPressed { get; private set; }

    /// <summary>The graphic tinted to show the pressed and disabled looks; the object's own image by default.</summary>
    public Graphic? TargetGraphic { get; set; }

    public Color PressedTint { get; set; } = new(0.78f, 0.74f, 0.7f, 1f);
    public Color DisabledTint { get; set; } = new(0.55f, 0.55f, 0.58f, 0.6f);

    /// <summary>The tint that the drawing multiplies in now.</summary>
    public Color CurrentTint =>
        !IsInteractableNow ? DisabledTint
        : IsPressed ? PressedTint
        : Color.White;

    public bool IsInteractableNow
    {
        get
        {
            if (!Interactable)
                return false;
            for (var t = Transform; t != null; t = t.Parent)
            {
                if (t.GameObject.GetComponent<CanvasGroup>() is { Enabled: true, Interactable: false })
                    return false;
            }
            return true;
        }
    }

    public void OnPointerDown(PointerEventData e) => IsPressed = IsInteractableNow;

    public void OnPointerUp(PointerEventData e) => IsPressed = false;

    public virtual void OnPointerClick(PointerEventData e)
    {
        if (IsInteractableNow && IsActiveAndEnabled)
            Press();
    }

    /// <summary>What a click does: the listeners, called as they stood when it began.</summary>
    protected virtual void Press() => OnClick.Invoke();

    protected override void OnDisabled() => IsPressed = false;
}

/// <summary>A button that holds an on or off state and raises its change only when the state changes.</summary>
public sealed class Toggle : Button
{
    private bool isOn;

    public UiEvent<bool> OnValueChanged { get; } = new();

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value)
                return;
            isOn = value;
            OnValueChanged.Invoke(value);
        }
    }

    /// <summary>Sets the state without raising the change.</summary>
    public void SetIsOnWithoutNotify(bool value) => isOn = value;

    protected override void Press()
    {
        IsOn = !IsOn;
        OnClick.Invoke();
    }
}
