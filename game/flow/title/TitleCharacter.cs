/// <summary>A title hero that holds every costume and shows the one chosen in <see cref="UserStorage"/>.</summary>
public sealed class TitleCharacter : Component
{
    /// <summary>In the order of their ids, from 1.</summary>
    public List<SceneObject> characters = [];

    public void Init()
    {
        EventBus.Subscribe<GameEventType>(OnGameEvent);
        SetCharacter();
    }

    public void SetCharacter()
    {
        foreach (var (index, character) in characters.Index())
            character.Active = index == UserStorage.SelectedCharacterID - 1;
    }

    void OnGameEvent(GameEventType e)
    {
        if (e == GameEventType.ChangeCharacter)
            SetCharacter();
    }
}
