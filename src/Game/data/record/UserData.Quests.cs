namespace Bistro.Game.Data;

public partial class UserData
{
    /// <summary>Replaces the running quests with the non-null entries of the array, in order; save.</summary>
    public void AddOrModifyQuest(QuestSaveData?[] qDataArray)
    {
        questsFeature.QuestSaveData.Clear();
        foreach (var quest in qDataArray)
            if (quest != null) questsFeature.QuestSaveData.Add(quest);
        SaveData();
    }

    /// <summary>Marks the first saved quest with the same definition id as rewarded; save. Nothing when none matches.</summary>
    public void GiveQuestReward(QuestSaveData qData)
    {
        var saved = questsFeature.QuestSaveData.FirstOrDefault(q => q.QuestData?.Id == qData.QuestData?.Id);
        if (saved == null) return;
        saved.RewardGiven = true;
        SaveData();
    }

    /// <summary>Records a client migration's status, adding an entry for a new type; save.</summary>
    public void UpdateClientMigrationStatus(eClientMigrationType migrationType, bool completedStatus)
    {
        var status = clientMigrationData.FindStatus((int)migrationType);
        if (status == null)
        {
            status = new ClientMigrationStatus { MigrationType = migrationType };
            clientMigrationData.MigrationStatusList.Add(status);
        }
        status.Completed = completedStatus;
        SaveData();
    }
}
