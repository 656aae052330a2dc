namespace Brindlemark.Game.Board;

/// <summary>One enemy kind's level-1 values. A struct so that every holder keeps its own copy.</summary>
public struct EnemyStatStruct
{
    public int no;
    public float speed;
    public int color;
    public float attack;
    public float hp;
    public float armour;

    /// <summary>A designer's label of the kind; nothing shows it.</summary>
    public string briefing;
    public EnemyManager.EnemyTag enemyTag;

    public EnemyStatStruct(int no, float speed, int color, float attack, float hp, float armour, string briefing, EnemyManager.EnemyTag enemyTag)
    {
        this.no = no;
        this.speed = speed;
        this.color = color;
        this.attack = attack;
        this.hp = hp;
        this.armour = armour;
        this.briefing = briefing;
        this.enemyTag = enemyTag;
    }
}
