/// <summary>A unit's id, which packs its group and its level.</summary>
public readonly record struct UnitData(int id, int gid, int lev)
{
    const int GroupsPerLevel = 1000;

    public UnitData(int id) : this(id, id % GroupsPerLevel, id / GroupsPerLevel) { }

    public UnitData(int gid, int lev) : this(gid + lev * GroupsPerLevel, gid, lev) { }
}
