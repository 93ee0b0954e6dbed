namespace Korvo;

/// <summary>Plays the sound that its table holds for each event on the bus.</summary>
public class AudioPlayEvent<T> : AudioPlayMultiBase<T> where T : struct, Enum
{
    protected override void PrepareTable() => table = ToTable(Enum.Parse<T>);

    protected override void OnAwake() => SceneObject.BindUntilDestroy<T>(OnEvent);

    protected virtual void OnEvent(T e) => Play(e);
}
