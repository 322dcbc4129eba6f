namespace Sidestrike.Game.Flow;

/// <summary>Edits and lookups of a list of level rows by id.</summary>
public interface ILevelDataContainer
{
    void RemoveID(string id);

    void AddElement(string id);

    int FindSerial(string id);
}
