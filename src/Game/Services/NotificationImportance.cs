/*
 * Grades a NotificationChannel from None (0) up to High (3), which LocalNotification's channel
 * uses.
 */
namespace Menagerie.Game.Services;

public enum NotificationImportance { None, Low, Default, High }
