namespace Game.Characters;

/// <summary>Registers the characters' object templates under the resource paths the spawner loads.</summary>
public static class CharacterTemplates
{
    public static void RegisterAll()
    {
        PlayerRootTemplate.Register();
        ProjectileTemplates.Register();
        DamageBoardTemplates.Register();
    }
}
