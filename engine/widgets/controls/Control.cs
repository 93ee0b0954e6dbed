namespace Korvo.Engine.Widgets;

/// <summary>The base of what a player operates or reads a value from: buttons, toggles, bars and sliders.</summary>
public abstract class Control : Component;
